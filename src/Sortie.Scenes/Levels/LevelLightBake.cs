using Sortie.Engine;
using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Levels;

/// <summary>
/// Bakes the level lamps' light on its geometry before the level's first frame. An environment's scene
/// builds all ten of its levels and plays one, so only the played one pays for its light map; until
/// then its lamps light the geometry per pixel, as any lamp does.
/// </summary>
public sealed class LevelLightBake : Behaviour
{
    public List<MeshRenderer> Surfaces { get; set; } = new();
    public List<Light> Lamps { get; set; } = new();

    protected override void Started()
    {
        var info = GetComponent<LevelInfo>()!;
        info.LightMap = LightBaker.Bake(Surfaces, Lamps, $"{info.Map.Source} light map");
    }
}
