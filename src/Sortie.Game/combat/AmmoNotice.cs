using Sortie.Engine;
using Sortie.Engine.Audio;
using Sortie.Engine.Widgets;
using Sortie.Game.Profile;

namespace Sortie.Game.Combat;

/// <summary>The HUD's short notice of an ammunition pick-up, with its sound; it hides itself after <see cref="Seconds"/>.</summary>
public sealed class AmmoNotice : Behaviour
{
    public const float Seconds = 1.6f;

    public SceneObject? plate;
    public Label? text;
    public AudioSource? source;
    public AudioClip? sound;

    private float hideAt;

    /// <summary>Pick-ups noticed so far.</summary>
    public int PickUps { get; private set; }

    protected override void Started() => plate?.SetActive(false);

    /// <summary>Called by a pick-up taken: <paramref name="rounds"/> went to the wielded gun.</summary>
    public void PickedUp(int rounds)
    {
        PickUps++;
        if (text != null) text.Text = AmmoTexts.PickedUp(rounds, LanguageManager.mLanguage);
        plate?.SetActive(true);
        hideAt = Clock.Time + Seconds;
        if (sound != null) source?.PlayOneShot(sound);
    }

    protected override void Tick()
    {
        if (plate is { ActiveSelf: true } && Clock.Time >= hideAt) plate.SetActive(false);
    }
}
