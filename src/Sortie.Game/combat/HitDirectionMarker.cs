using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Audio;
using Sortie.Engine.Widgets;
using Sortie.Fps.Damage;

namespace Sortie.Game.Combat;

/// <summary>
/// Tells the player where each hit came from: a marker on a ring round the crosshair turns toward
/// the shooter (ahead at the top, behind at the bottom, as the view turns) and fades in
/// <see cref="FadeSeconds"/>; every hit also plays <see cref="HitSound"/>. One marker per hit, the
/// oldest reused when all are showing. A hit that names no shooter and no direction, or whose shooter
/// stands where the player stands (the player's own grenade), only sounds.
/// </summary>
public sealed class HitDirectionMarker : Behaviour
{
    private DamageHandler? watched;
    private Vector3[] origins = Array.Empty<Vector3>();
    private float[] ages = Array.Empty<float>();
    private Image[][] images = Array.Empty<Image[]>();

    public DamageHandler? Health;
    /// <summary>The player's view; its flat forward is "ahead".</summary>
    public Transform? View;
    /// <summary>One per marker: turned about the crosshair; its image child sits on the ring above it.</summary>
    public SceneObject[] Pivots = Array.Empty<SceneObject>();
    public AudioSource? Source;
    public AudioClip? HitSound;
    public float FadeSeconds = 1f;

    protected override void Started()
    {
        origins = new Vector3[Pivots.Length];
        ages = Enumerable.Repeat(float.MaxValue, Pivots.Length).ToArray();
        images = Pivots.Select(p => p.GetComponentsInChildren<Image>(true).ToArray()).ToArray();
        Watch(Health);
        foreach (var p in Pivots) p.SetActive(false);
    }

    protected override void Destroyed() => Watch(null);

    /// <summary>Bearing of <paramref name="from"/> seen from <paramref name="eye"/> looking along <paramref name="forward"/>, in degrees on the ground: 0 ahead, +90 right, -90 left, ±180 behind.</summary>
    public static float Bearing(Vector3 eye, Vector3 forward, Vector3 from)
    {
        var d = from - eye;
        return MathF.Atan2(forward.Z * d.X - forward.X * d.Z, forward.X * d.X + forward.Z * d.Z) * 180f / MathF.PI;
    }

    /// <summary>The bearing that marker <paramref name="index"/> shows now, or null when it is hidden.</summary>
    public float? BearingOf(int index) =>
        index < ages.Length && ages[index] < FadeSeconds && View != null ? Bearing(View.Position, View.Forward, origins[index]) : null;

    /// <summary>Shows a marker toward <paramref name="hit"/>'s shooter, and sounds.</summary>
    public void Show(DamageInfo hit)
    {
        if (Source != null && HitSound != null) Source.PlayOneShot(HitSound);
        if (hit.Origin is not { } from || Pivots.Length == 0 || !HasBearing(from)) return;
        int slot = Array.IndexOf(ages, ages.Max());
        origins[slot] = from;
        ages[slot] = 0f;
    }

    private bool HasBearing(Vector3 from)
    {
        if (View == null) return false;
        var d = from - View.Position;
        return d.X * d.X + d.Z * d.Z > 0.25f;
    }

    protected override void Tick()
    {
        for (int i = 0; i < Pivots.Length; i++)
        {
            if (ages[i] < FadeSeconds) ages[i] += DeltaTime;
            Place(i);
        }
    }

    // The dead need no warning: the markers go with the fall of the view.
    private void Place(int i)
    {
        var bearing = Health is { IsDead: true } ? null : BearingOf(i);
        Pivots[i].SetActive(bearing != null);
        if (bearing == null) return;
        Pivots[i].Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -bearing.Value * MathF.PI / 180f);
        foreach (var image in images[i])
            image.Color = image.Color with { A = 1f - ages[i] / FadeSeconds };
    }

    private void Watch(DamageHandler? health)
    {
        if (watched != null) watched.Damaged -= Show;
        watched = health;
        if (watched != null) watched.Damaged += Show;
    }
}
