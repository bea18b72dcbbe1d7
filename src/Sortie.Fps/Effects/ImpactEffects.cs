using System.Numerics;
using Sortie.Engine;
using Sortie.Fps.Timing;

namespace Sortie.Fps.Effects;

/// <summary>The impact effect template per surface name, and the default one for surfaces not listed or not named.</summary>
public sealed class ImpactEffects
{
    private readonly Dictionary<string, SceneObject> bySurface = new();

    public SceneObject? Default { get; set; }

    public ImpactEffects Add(string surface, SceneObject template)
    {
        bySurface[surface] = template;
        return this;
    }

    public SceneObject? For(string? surface) =>
        surface != null && bySurface.TryGetValue(surface, out var t) ? t : Default;

    /// <summary>
    /// Places a copy of <paramref name="template"/> at <paramref name="point"/> facing out of the surface;
    /// on a <paramref name="surfaceMoves"/> its <see cref="SurfaceMark"/>s are left out.
    /// </summary>
    public static SceneObject? Spawn(SceneObject? template, Vector3 point, Vector3 normal, bool surfaceMoves = false)
    {
        if (template == null) return null;
        var rotation = normal.LengthSquared() > 1e-6f ? MathUtil.LookRotation(normal, MathF.Abs(normal.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY) : Quaternion.Identity;
        var pool = ObjectPool.Instance;
        var effect = pool is { IsActiveAndEnabled: true } ? pool.Spawn(template, point, rotation) : SceneObject.Instantiate(template, point, rotation);
        // A pooled copy may come back from either kind of surface: set the marks each time.
        foreach (var mark in effect.GetComponentsInChildren<SurfaceMark>(true)) mark.Object.SetActive(!surfaceMoves);
        return effect;
    }
}
