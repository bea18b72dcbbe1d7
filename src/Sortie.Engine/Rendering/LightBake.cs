namespace Sortie.Engine.Rendering;

/// <summary>
/// Bakes its lamps' light on its surfaces (<see cref="LightBaker"/>) before its object's first frame.
/// A scene that builds many levels and shows one thus pays only for the light map of the one shown;
/// until then the lamps light the surfaces per pixel, as any lamp does.
/// </summary>
public sealed class LightBake : Behaviour
{
    public List<MeshRenderer> Surfaces { get; set; } = new();
    public List<Light> Lamps { get; set; } = new();
    public string MapName { get; set; } = "light map";

    /// <summary>The baked light; null before the first frame, or when nothing could be baked.</summary>
    public LightMap? LightMap { get; private set; }

    protected internal override void Started() => LightMap = LightBaker.Bake(Surfaces, Lamps, MapName);
}
