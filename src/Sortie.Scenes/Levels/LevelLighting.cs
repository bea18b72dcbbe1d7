/*
 * Lights a level in one pass: Build reads the map and palette, makes the light objects under one
 * "Lights" root, then sets the scene's look and the sky body. Pool lamps are placed from the
 * terrain, by grouping water cells, ranking the groups and averaging their centres; the other
 * lamps take their positions from LevelLamps.Spots. Only the point lights are returned, because
 * LevelBuilder bakes that list and adds one to its count for the sun.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Scenes.Levels.Art;

namespace Sortie.Scenes.Levels;

/// <summary>
/// The level's light and look: the palette's sun, a lamp over each of the largest pools (tinted
/// by the water) and one before each wall lamp, and the scene's ambient and fog.
/// </summary>
internal static class LevelLighting
{
    private const int PoolLamps = 3;
    private const float LampRange = 16f;

    /// <summary>Makes the sun, the lamps and the look; returns the lamps (the level's static point lights).</summary>
    public static List<Light> Build(LevelMap map, EnvironmentPalette palette, SceneObject parent)
    {
        var root = new SceneObject("Lights", parent);
        var sun = new SceneObject("Sun", root);
        sun.Transform.Rotation = MathUtil.Euler(palette.SunPitch, palette.SunYaw, 0f);
        sun.AddComponent<Light>(l => { l.Type = LightType.Directional; l.Color = palette.Sun; l.Intensity = palette.SunIntensity; });
        var lamps = new List<Light>();
        float height = map.WallHeight - 0.3f;
        // The number in a name is read before the lamp is added and runs on into the next loop:
        // after two pool lamps the first wall lamp is "Lamp 3".
        foreach (var pool in LargestPools(map))
            lamps.Add(Lamp(root, $"Pool lamp {lamps.Count + 1}", Middle(map, pool) with { Y = height }, Color.Lerp(palette.Lamp, palette.Water, 0.5f), palette.LampIntensity));
        foreach (var spot in LevelLamps.Spots(map))
            lamps.Add(Lamp(root, $"Lamp {lamps.Count + 1}", spot.Light, palette.Lamp, palette.LampIntensity));
        Look(parent, palette);
        SkyBody.Build(map, palette, root);
        return lamps;
    }

    private static Light Lamp(SceneObject root, string name, Vector3 at, Color color, float intensity)
    {
        var obj = new SceneObject(name, root);
        obj.Transform.Position = at;
        return obj.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = color; l.Intensity = intensity; l.Range = LampRange; });
    }

    /// <summary>
    /// Fog distances and density are both copied whatever the mode; a palette sets those its mode
    /// needs and the rest stay 0.
    /// </summary>
    private static void Look(SceneObject parent, EnvironmentPalette p)
    {
        var obj = new SceneObject("Look", parent);
        obj.AddComponent<RenderSettings>(s =>
        {
            s.AmbientColor = p.Ambient; s.SkyColor = p.Sky; s.SkyZenithColor = p.SkyZenith; s.StarCount = p.Stars;
            s.FogMode = p.Fog; s.FogColor = p.FogColor;
            s.FogStart = p.FogStart; s.FogEnd = p.FogEnd; s.FogDensity = p.FogDensity;
        });
    }

    /// <summary>
    /// Catwalk cells count towards a pool's size, so a cluster of 12 pool and 4 catwalk cells ranks
    /// as 16. A map with fewer clusters than PoolLamps gives fewer lamps, and one without water
    /// none.
    /// </summary>
    private static IEnumerable<List<CellPos>> LargestPools(LevelMap map) =>
        CellRect.Clusters(AllCells(map).Where(c => map.TerrainAt(c) is MapTerrain.Pool or MapTerrain.Catwalk))
            .OrderByDescending(p => p.Count).Take(PoolLamps);

    /// <summary>
    /// The mean of the cell centres, at floor height: cells (2, 3) and (3, 3) of size 2 give (6, 0,
    /// 7). The list must not be empty, as the sum is divided by its count.
    /// </summary>
    private static Vector3 Middle(LevelMap map, List<CellPos> cells) =>
        cells.Aggregate(Vector3.Zero, (s, c) => s + map.CellCentre(c)) / cells.Count;

    private static IEnumerable<CellPos> AllCells(LevelMap map)
    {
        for (int z = 0; z < map.Depth; z++)
            for (int x = 0; x < map.Width; x++) yield return new CellPos(x, z);
    }
}
