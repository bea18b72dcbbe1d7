using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Audio;
using Sortie.Engine.Physics;
using Sortie.Fps.Damage;
using Sortie.Fps.Effects;
using Sortie.Fps.Events;
using Sortie.Fps.Timing;

namespace Sortie.Fps.Weapons;

/// <summary>
/// A blast: damage and push that fall off linearly from the centre to the radius, each target hurt
/// once; an effect; a shake for players nearby; and a sound (the clip at a random pitch times the
/// time scale). A game plays its own sound instead by overriding <see cref="PlaySound"/>.
/// </summary>
public partial class Explosion : Behaviour
{
    private bool exploded;

    public ExplosionInfo Info = new();
    public SceneObject? Attacker;
    public DamageDelivery Delivery = DamageDelivery.Both;
    public string DamageMessage = Combat.DefaultMessage;
    public int LayerMask = Sortie.Engine.Physics.Physics.EveryLayer;
    /// <summary>Blows up in its first frame; false waits for <see cref="Explode"/>.</summary>
    public bool ExplodeOnStart = true;
    /// <summary>The fire and smoke left where it blew (a template).</summary>
    public SceneObject? EffectTemplate;
    public AudioSource? Source;
    public AudioClip? Clip;
    public Vector2 PitchRange = new(0.9f, 1.1f);

    public bool HasExploded => exploded;

    /// <summary>Every target the blast reached, with the damage it took; filled by <see cref="Explode"/>.</summary>
    public List<(SceneObject Target, float Damage)> Victims { get; } = new();

    /// <summary>Damage share at <paramref name="distance"/> from the centre: 1 at it, 0 at the radius and beyond.</summary>
    public static float Falloff(float distance, float radius) => radius <= 0f ? 0f : MathUtil.Clamp01(1f - distance / radius);

    /// <summary>Makes a blast at <paramref name="position"/>: a copy of the template, or a plain one, and sets it off now.</summary>
    public static Explosion Detonate(Vector3 position, ExplosionInfo info, SceneObject? attacker, SceneObject? template = null)
    {
        var obj = template != null ? SceneObject.Instantiate(template, position, Quaternion.Identity) : new SceneObject("Explosion");
        obj.Transform.Position = position;
        var blast = obj.GetComponent<Explosion>() ?? obj.AddComponent<Explosion>();
        blast.Info = info;
        blast.Attacker = attacker;
        if (template == null) obj.AddComponent<DelayedRemoval>(r => r.Seconds = 3f);
        blast.Explode();
        return blast;
    }

    protected override void Started()
    {
        if (ExplodeOnStart) Explode();
    }

    /// <summary>Sets the blast off, once: damage and force, effect, shake, then the sound.</summary>
    public void Explode()
    {
        if (exploded) return;
        exploded = true;
        var centre = Transform.Position;
        HurtAndPush(centre);
        ImpactEffects.Spawn(EffectTemplate, centre, Vector3.UnitY);
        ShakePlayers(centre);
        SetUpSound();
        PlaySound();
    }

    /// <summary>Plays the blast's sound on its source, unless the source plays by itself when switched on.</summary>
    protected virtual void PlaySound()
    {
        if (Source != null && Source.Clip != null && !Source.PlayOnActivate) Source.Play();
    }

    private void SetUpSound()
    {
        Source ??= GetComponent<AudioSource>();
        if (Source == null) return;
        if (Clip != null) Source.Clip = Clip;
        Source.Pitch = Rand.Range(PitchRange.X, PitchRange.Y) * Clock.TimeScale;
    }

    private void ShakePlayers(Vector3 centre)
    {
        if (Info.Shake <= 0f) return;
        foreach (var hub in FindObjectsOfType<PlayerEventHub>())
        {
            float strength = Info.Shake * Falloff(Vector3.Distance(hub.Transform.Position, centre), Info.Radius * 2f);
            if (strength > 0f) hub.CameraBombShake.Send(strength);
        }
    }
}
