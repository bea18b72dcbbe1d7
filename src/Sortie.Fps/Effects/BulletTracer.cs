using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Engine.Rendering;
using Sortie.Fps.Weapons;

namespace Sortie.Fps.Effects;

/// <summary>
/// A bright streak from the held gun to where each bullet landed, thinning out in
/// <see cref="Seconds"/>; a few streaks take turns so every pellet of a shotgun blast shows. The
/// streaks are made once and reused.
/// </summary>
public sealed class BulletTracer : Behaviour
{
    public const float Seconds = 0.06f;
    private const int Streaks = 8;
    private static readonly Mesh streak = MeshBuilder.Box(new Vector3(1f, 1f, 1f));
    private static readonly Material glow = new("bullet tracer") { Color = new Color(1f, 0.85f, 0.5f), Unlit = true, Emission = new Color(1f, 0.7f, 0.3f) };

    /// <summary>Where the streak starts, in the weapon's space (low and right of the eye, ahead of it).</summary>
    public Vector3 From = new(0.2f, -0.16f, 0.7f);
    public float Width = 0.018f;
    public HitscanBullet? Bullet;

    private readonly (Transform Transform, float Length, float Left)[] streaks = new (Transform, float, float)[Streaks];
    private int next;

    protected override void Started()
    {
        for (int i = 0; i < Streaks; i++)
        {
            var obj = new SceneObject("Tracer");
            obj.AddComponent<MeshRenderer>(r => { r.Mesh = streak; r.Material = glow; r.CastShadows = false; });
            obj.SetActive(false);
            streaks[i] = (obj.Transform, 0f, 0f);
        }
        if (Bullet != null) Bullet.Hit += Show;
    }

    protected override void Destroyed()
    {
        if (Bullet != null) Bullet.Hit -= Show;
        foreach (var s in streaks) if (s.Transform is { } t && !t.Object.IsDestroyed) t.Object.Destroy();
    }

    private void Show(Collider hit, Vector3 point)
    {
        var from = Transform.TransformPoint(From);
        var line = point - from;
        float length = line.Length();
        if (length < 0.5f) return;
        int i = next;
        next = (next + 1) % Streaks;
        var t = streaks[i].Transform;
        t.Position = from + line * 0.5f;
        t.Rotation = MathUtil.LookRotation(line / length);
        t.LocalScale = new Vector3(Width, Width, length);
        t.Object.SetActive(true);
        streaks[i] = (t, length, Seconds);
    }

    protected override void LateTick()
    {
        for (int i = 0; i < Streaks; i++)
        {
            var (t, length, left) = streaks[i];
            if (left <= 0f) continue;
            left -= DeltaTime;
            streaks[i] = (t, length, left);
            if (left <= 0f) { t.Object.SetActive(false); continue; }
            float w = Width * left / Seconds;
            t.LocalScale = new Vector3(w, w, length);
        }
    }
}
