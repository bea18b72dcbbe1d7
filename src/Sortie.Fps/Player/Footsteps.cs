using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Audio;
using Sortie.Fps.Events;

namespace Sortie.Fps.Player;

/// <summary>
/// The player's own steps: one clip a stride while walking on the ground, in turn through
/// <see cref="Clips"/>, softer crouched, none standing or in the air.
/// </summary>
public sealed class Footsteps : Behaviour
{
    public AudioClip[] Clips = Array.Empty<AudioClip>();
    public float StrideMetres = 1.7f;
    public float Volume = 0.3f;
    public float CrouchedShare = 0.4f;
    /// <summary>Slower than this (metres a second) is standing: no steps.</summary>
    public float MinimumSpeed = 0.8f;

    private PlayerEventHub? hub;
    private AudioSource? source;
    private float travelled;
    private int next;

    /// <summary>Steps played so far.</summary>
    public int Played { get; private set; }

    protected override void Started()
    {
        hub = GetComponentInParent<PlayerEventHub>();
        source = GetComponent<AudioSource>() ?? Object.AddComponent<AudioSource>();
    }

    protected override void Tick()
    {
        if (hub == null || source == null || Clips.Length == 0) return;
        var velocity = hub.Velocity.Get();
        float speed = new Vector2(velocity.X, velocity.Z).Length();
        if (!hub.Grounded.Get() || speed < MinimumSpeed)
        {
            travelled = StrideMetres * 0.6f; // setting off, the first step comes soon
            return;
        }
        travelled += speed * DeltaTime;
        if (travelled < StrideMetres) return;
        travelled -= StrideMetres;
        source.PlayOneShot(Clips[next++ % Clips.Length], Volume * (hub.Crouch.Active ? CrouchedShare : 1f));
        Played++;
    }
}
