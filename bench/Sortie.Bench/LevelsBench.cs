/*
 * Times the building of each level of each environment in a new runtime and prints one row per
 * level. Measure looks up the map and row once, builds once for the cold figure, then repeats for
 * the warm ones. BuildOnce does the timed work and also returns the level's size figures, of which
 * the last build's are printed.
 */
using System.Diagnostics;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;

namespace Sortie.Bench;

/// <summary>Headless build of every level (geometry, colliders, nav grid, lights and their light map, markers, the first physics step).</summary>
public sealed class LevelsBench : IBenchmark
{
    private const int Runs = 20;

    public string Name => "levels";
    public string Description => "build every level headless: cold and median warm time, colliders, meshes, triangles, vertices, the light map";

    public void Run()
    {
        Console.WriteLine("level     cold ms  warm ms (median, p95)  colliders  meshes  triangles  vertices  nav cells  markers  light map");
        foreach (var environment in EnvironmentScene.All)
            for (int level = 1; level <= LevelCatalog.LevelsPerEnvironment; level++) Measure(environment, EnvironmentPalette.For(environment), level);
    }

    private static void Measure(LevelEnvironment environment, EnvironmentPalette palette, int level)
    {
        var map = LevelCatalog.Map(environment, level);
        var row = LevelCatalog.Row(environment, level);
        // The level's first build; code already compiled for earlier levels is warm by then, so
        // the very first row also bears that cost.
        double cold = BuildOnce(map, row, palette, out var info);
        var times = new double[Runs];
        for (int i = 0; i < Runs; i++) times[i] = BuildOnce(map, row, palette, out info);
        // Sorting makes the indexes below percentiles: with 20 runs the median is entry 10 and p95
        // is entry 19, the slowest run.
        Array.Sort(times);
        Console.WriteLine($"{row,-9} {cold,7:F1}  {times[Runs / 2],7:F2}, {times[Runs * 95 / 100],6:F2}          {info.ColliderCount,9}  {info.MeshCount,6}  {info.Triangles,9}  {info.Vertices,8}  {info.NavCells,9}  {info.Markers,7}  {info.LightMap}");
    }

    private readonly record struct Figures(int ColliderCount, int MeshCount, int Triangles, int Vertices, int NavCells, int Markers, string LightMap);

    // A fresh runtime each time, as a scene load would see; the first physics step registers the colliders.
    private static double BuildOnce(LevelMap map, LevelRow row, EnvironmentPalette palette, out Figures figures)
    {
        using var rt = new GameRuntime();
        // Starts after the runtime exists and is read before the counting below, so neither is in
        // the figure.
        long start = Stopwatch.GetTimestamp();
        var level = LevelBuilder.BuildNow(map, row, palette, new SceneObject("Mission"));
        rt.Step(1f / 60f);
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var renderers = level.Object.GetComponentsInChildren<MeshRenderer>(true);
        // Summed per renderer, so a mesh used by two renderers counts twice. Each renderer must
        // have a mesh here, or this throws.
        int triangles = renderers.Sum(r => r.Mesh!.TriangleCount), vertices = renderers.Sum(r => r.Mesh!.VertexCount);
        int markers = level.Object.GetComponentsInChildren<LevelMarker>(true).Count;
        var picture = level.LightMap?.Picture;
        string lightMap = picture == null ? "none" : $"{picture.Width}x{picture.Height} ({picture.Pixels.Length / 1024} KB)";
        figures = new Figures(level.ColliderCount, level.MeshCount, triangles, vertices, level.Grid.CellCount, markers, lightMap);
        return ms;
    }
}
