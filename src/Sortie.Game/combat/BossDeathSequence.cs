using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Fps.Damage;
using Sortie.Game.Mission;

namespace Sortie.Game.Combat;

/// <summary>
/// What a dying script boss shows beyond its fall: sparks spit from its chest and smoke pours out
/// while it reels and topples, and as it hits the ground a last blast throws debris; the smoke goes
/// on a while over the wreck. Only looks and sound: the death itself, and what follows in the
/// mission, happen when they always did.
/// </summary>
public sealed class BossDeathSequence : Behaviour
{
    /// <summary>Copied at <see cref="Chest"/> every <see cref="SparkEvery"/> seconds while it falls.</summary>
    public SceneObject? Sparks;
    /// <summary>Copied where it lands (an effect only: it hurts nobody).</summary>
    public SceneObject? Blast;
    /// <summary>An emitter under the boss, stopped until the death.</summary>
    public ParticleSystem? Smoke;
    public Transform? Chest;
    public float SparkEvery = 0.18f;
    /// <summary>Seconds the wreck smokes after the blast.</summary>
    public float SmokeAfter = 5f;

    private DamageHandler? health;
    private DeathFall? fall;
    private float sinceDeath = -1f;
    private float nextSpark;
    private float blastAt = -1f;

    /// <summary>True once the last blast has gone off.</summary>
    public bool HasBlasted => blastAt >= 0f;

    protected override void Started()
    {
        health = GetComponent<DamageHandler>();
        fall = GetComponent<DeathFall>();
        if (health != null) health.Died += Begin;
    }

    protected override void Destroyed()
    {
        if (health != null) health.Died -= Begin;
    }

    private void Begin()
    {
        sinceDeath = 0f;
        nextSpark = 0f;
        Smoke?.Play();
    }

    protected override void Tick()
    {
        if (sinceDeath < 0f) return;
        sinceDeath += DeltaTime;
        var at = Chest?.Position ?? Transform.Position + Vector3.UnitY;
        if (!HasBlasted)
        {
            if (sinceDeath >= nextSpark) { nextSpark += SparkEvery; Spawn(Sparks, at); }
            if (fall == null || fall.HasLanded) GoOff(at);
        }
        else if (sinceDeath - blastAt > SmokeAfter && Smoke is { IsPlaying: true }) Smoke.Stop();
    }

    private void GoOff(Vector3 at)
    {
        blastAt = sinceDeath;
        Spawn(Blast, at);
        LevelManagerScript.instance?.PlayExplosionSoundEffect();
    }

    private static void Spawn(SceneObject? template, Vector3 at)
    {
        if (template != null) SceneObject.Instantiate(template, at, Quaternion.Identity);
    }
}
