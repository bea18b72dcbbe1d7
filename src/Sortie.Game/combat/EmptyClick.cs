using Sortie.Engine;
using Sortie.Engine.Audio;
using Sortie.Fps.Weapons;

namespace Sortie.Game.Combat;

/// <summary>
/// The dry click of a gun fired with an empty magazine. Held fire asks every frame, so one click
/// per <see cref="Interval"/> of game time at most.
/// </summary>
public sealed class EmptyClick : Behaviour
{
    public const float Interval = 0.3f;

    public WeaponHandler? weapons;
    public AudioSource? source;
    public AudioClip? click;

    private float nextClickAt = float.NegativeInfinity;

    /// <summary>Clicks heard so far.</summary>
    public int Clicks { get; private set; }

    protected override void Started()
    {
        if (weapons != null) weapons.DryFired += OnDryFired;
    }

    protected override void Destroyed()
    {
        if (weapons != null) weapons.DryFired -= OnDryFired;
    }

    private void OnDryFired(Weapon weapon)
    {
        if (Clock.Time < nextClickAt) return;
        nextClickAt = Clock.Time + Interval;
        Clicks++;
        if (click != null) source?.PlayOneShot(click);
    }
}
