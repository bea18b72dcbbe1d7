using Sortie.Engine;

namespace Sortie.Fps.Effects;

/// <summary>Names the surface of its object ("Metal", "Wood", "Flesh" …) so that impacts on it make that surface's effect.</summary>
public sealed class SurfaceIdentifier : Behaviour
{
    public string Surface = "Default";

    /// <summary>The surface of the object or its nearest parent that names one; null: none (the default effect).</summary>
    public static string? Of(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o.GetComponent<SurfaceIdentifier>() is { Enabled: true, IsDestroyed: false } s) return s.Surface;
        return null;
    }
}
