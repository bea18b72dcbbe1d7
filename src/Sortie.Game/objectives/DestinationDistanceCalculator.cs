/*
 * Writes the straight-line distance between two assigned points to a label each frame, and plays
 * four door clips through one shared source when its sound methods are called.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Audio;
using Sortie.Engine.Widgets;

namespace Sortie.Game.Objectives;

/// <summary>A second HUD distance between two fixed points, and the door scenery's four one-shot sounds.</summary>
public sealed class DestinationDistanceCalculator : Behaviour
{
    private static readonly RuntimeInstance<DestinationDistanceCalculator> live = new();

    public static DestinationDistanceCalculator? instance
    {
        get => live.Value;
        set => live.Value = value;
    }

    public Transform? startPoint;
    public Transform? endPoint;
    public Label? dis;
    public AudioSource? source;
    public AudioClip? enterSoundEffect;
    public AudioClip? doorOpenSound;
    public AudioClip? doorClip;
    public AudioClip? doorOpenBG;

    /// <summary>
    /// Assigned only here, so code that runs before this start cannot rely on finding this
    /// component through the property.
    /// </summary>
    protected override void Started() => instance = this;

    protected override void Tick()
    {
        // Height counts too; a gap of 12.5 shows "12 m", and with any reference unset the label
        // keeps its text.
        if (dis != null && startPoint != null && endPoint != null)
            dis.Text = NavigationManager.MetresText(Vector3.Distance(startPoint.Position, endPoint.Position));
    }

    /// <summary>
    /// Without a source the call does nothing; the clip itself is passed on unchecked.
    /// </summary>
    public void PlayenterSoundEffect() => source?.PlayOneShot(enterSoundEffect);
    public void DoorOpenSound() => source?.PlayOneShot(doorOpenSound);
    public void doorOpenClip() => source?.PlayOneShot(doorClip);
    public void doorBG() => source?.PlayOneShot(doorOpenBG);
}
