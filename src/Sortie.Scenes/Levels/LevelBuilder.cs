using Sortie.Engine;
using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Levels;

/// <summary>
/// Turns a map and its row into a level under a given parent: geometry merged per material,
/// static box colliders, the navigation grid (set on the runtime's navigation), lights and look,
/// and the marker objects the mission code brings to life. Yields its progress (0 to 1) between
/// stages so that a scene load can spread it over frames; called by the environment scene builders.
/// </summary>
public static class LevelBuilder
{
    /// <summary>The build, run as it is enumerated; its <see cref="LevelBuild.Info"/> is set when it ends.</summary>
    public static LevelBuild Build(LevelMap map, LevelRow row, EnvironmentPalette palette, SceneObject parent) =>
        new(Steps(map, row, palette, parent));

    /// <summary>Builds the level at once.</summary>
    public static LevelInfo BuildNow(LevelMap map, LevelRow row, EnvironmentPalette palette, SceneObject parent) =>
        Build(map, row, palette, parent).RunToEnd();

    private static IEnumerable<(float, LevelInfo?)> Steps(LevelMap map, LevelRow row, EnvironmentPalette palette, SceneObject parent)
    {
        var root = new SceneObject($"Level {row}", parent);
        var info = root.AddComponent<LevelInfo>(i => { i.Map = map; i.Row = row; i.Palette = palette; });
        var geometry = LevelGeometry.Build(map, palette, root);
        info.MeshCount = geometry.Count;
        yield return (0.4f, null);
        info.ColliderCount = LevelColliders.Build(map, root);
        yield return (0.6f, null);
        info.Grid = LevelNav.Build(map);
        root.Runtime.Navigation.SetGrid(info.Grid);
        yield return (0.8f, null);
        var lamps = LevelLighting.Build(map, palette, root);
        info.LightCount = lamps.Count + 1;
        LevelMarkers.Build(map, row, palette.Materials, info, root);
        // The lamps never move or change: their light on the geometry (and the helicopter on its pad,
        // which stands as still) is baked once, when the level is first played.
        var still = geometry.Concat(info.Markers(MarkerKind.Helicopter).Select(h => h.GetComponent<MeshRenderer>()).OfType<MeshRenderer>()).ToList();
        root.AddComponent<LightBake>(b => { b.Surfaces = still; b.Lamps = lamps; b.MapName = $"{map.Source} light map"; });
        yield return (1f, info);
    }
}
