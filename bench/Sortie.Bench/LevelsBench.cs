/*
 * Prints one table row per Pool level, comparing its first build with repeated ones. Measure
 * fetches the map and its row once, then calls BuildOnce for the cold figure and twenty more times
 * for the warm ones. BuildOnce times the build together with one physics step, and gathers the
 * counts after the clock has stopped so that walking the hierarchy costs nothing in the figures.
 */
using System.Diagnostics;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Scenes.Levels;

namespace Sortie.Bench;

/// <summary>Headless build of each Pool level (geometry, colliders, nav grid, lights, markers, the first physics step).</summary>
public sealed class LevelsBench : IBenchmark
{
    private const int Runs = 20;

    public string Name => "levels";
    public string Description => "build each Pool level headless: cold and median warm time, colliders, meshes, triangles";

    public void Run()
    {
        Console.WriteLine("level     cold ms  warm ms (median, p95)  colliders  meshes  triangles  nav cells  markers");
        for (int level = 1; level <= LevelCatalog.LevelsPerEnvironment; level++) Measure(level);
    }

    private static void Measure(int level)
    {
        var map = LevelCatalog.Map(LevelEnvironment.Pool, level);
        var row = LevelCatalog.Row(LevelEnvironment.Pool, level);
        // Cold means first for this level, not for the process: level 1 also pays for compiling
        // the shared build code, which later levels find ready.
        double cold = BuildOnce(map, row, out var info);
        var times = new double[Runs];
        // Each run overwrites info, so the counts in the row come from the last build.
        for (int i = 0; i < Runs; i++) times[i] = BuildOnce(map, row, out info);
        Array.Sort(times);
        // With 20 runs the median is sorted entry 10 and the p95 is entry 19, which is the slowest
        // run.
        Console.WriteLine($"{row,-9} {cold,7:F1}  {times[Runs / 2],7:F2}, {times[Runs * 95 / 100],6:F2}          {info.ColliderCount,9}  {info.MeshCount,6}  {info.Triangles,9}  {info.NavCells,9}  {info.Markers,7}");
    }

    private readonly record struct Figures(int ColliderCount, int MeshCount, int Triangles, int NavCells, int Markers);

    // A fresh runtime each time, as a scene load would see; the first physics step registers the colliders.
    private static double BuildOnce(LevelMap map, LevelRow row, out Figures figures)
    {
        using var rt = new GameRuntime();
        // Taken after the runtime exists, so creating the runtime is not part of the build time.
        long start = Stopwatch.GetTimestamp();
        var level = LevelBuilder.BuildNow(map, row, EnvironmentPalettes.Pool, new SceneObject("Mission"));
        rt.Step(1f / 60f);
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        // Counts triangles per renderer, so a mesh shared by several renderers is added once for
        // each of them.
        int triangles = level.Object.GetComponentsInChildren<MeshRenderer>(true).Sum(r => r.Mesh!.TriangleCount);
        int markers = level.Object.GetComponentsInChildren<LevelMarker>(true).Count;
        figures = new Figures(level.ColliderCount, level.MeshCount, triangles, level.Grid.CellCount, markers);
        return ms;
    }
}
