/*
 * Chooses lamp positions from the map alone and draws a fixture at each. Spots computes the list
 * afresh on each call from wall faces and walkable cells, and Dress passes each result to Fixture,
 * which picks a shape by environment. A caller that places lights must use the same map to match
 * the drawn lamps.
 */
using System.Numerics;
using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Levels.Art;

/// <summary>
/// The lamps on the walls: one on the wall face nearest the middle of each quarter of the floor.
/// The geometry draws the fixture and the lighting puts a point light just in front of it, both
/// from <see cref="Spots"/>, so they always agree.
/// </summary>
internal static class LevelLamps
{
    public readonly record struct Spot(WallFace Face, float Height)
    {
        public Vector3 Fixture => Face.Centre + new Vector3(0f, Height, 0f);
        public Vector3 Light => Fixture + Face.Out * 0.7f;
    }

    public static List<Spot> Spots(LevelMap map)
    {
        var faces = WallFace.All(map).ToList();
        var spots = new List<Spot>();
        if (faces.Count == 0) return spots;
        // Walls of 2.95 m or more get lamps at 2.5 m; a 2.8 m wall gets 2.35 m. The 0.45 m margin
        // leaves room for the lantern's bracket, which sits 0.3 m above the fixture point.
        float height = MathF.Min(2.5f, map.WallHeight - 0.45f);
        var walkable = LevelGeometry.Cells(map).Where(c => map.TerrainAt(c).IsWalkable());
        // Integer division gives 0 or 1 per axis: with width 5, X 0 to 2 fall in half 0 and X 3 to
        // 4 in half 1. A quarter without walkable cells forms no group, so it gets no lamp.
        foreach (var quarter in walkable.GroupBy(c => (c.X * 2 / map.Width, c.Z * 2 / map.Depth)).OrderBy(q => q.Key))
        {
            var middle = quarter.Aggregate(Vector3.Zero, (s, c) => s + map.CellCentre(c)) / quarter.Count();
            var face = faces.OrderBy(f => Vector3.DistanceSquared(f.Centre, middle)).First();
            // Two quarters can share a nearest face; it is lit once, so there may be fewer than
            // four lamps.
            if (spots.All(s => s.Face != face)) spots.Add(new Spot(face, height));
        }
        return spots;
    }

    public static void Dress(LevelDressing d)
    {
        foreach (var s in Spots(d.Map)) Fixture(d, s);
    }

    private static void Fixture(LevelDressing d, Spot s)
    {
        var f = s.Face;
        var trim = d.For(d.Materials.Trim);
        var glow = d.For(d.Materials.Glow);
        switch (d.Palette.Environment)
        {
            case LevelEnvironment.Pool:
                trim.Add(Shapes.Box, s.Fixture + f.Out * 0.05f, new Vector3(1.4f, 0.26f, 0.1f), Color.White, f.Yaw);
                // Centred on the housing's front plane, so half its depth shows.
                glow.Add(Shapes.Box, s.Fixture + f.Out * 0.1f, new Vector3(1.25f, 0.14f, 0.03f), d.Palette.Glow, f.Yaw);
                break;
            case LevelEnvironment.Turren:
                trim.Add(Shapes.Box, s.Fixture + f.Out * 0.1f + new Vector3(0f, 0.12f, 0f), new Vector3(0.5f, 0.08f, 0.3f), Color.White, f.Yaw);
                glow.Add(Shapes.Box, s.Fixture + f.Out * 0.12f, new Vector3(0.36f, 0.2f, 0.2f), d.Palette.Glow, f.Yaw);
                break;
            default:
                // A lantern hung from a bracket.
                trim.Add(Shapes.Box, s.Fixture + f.Out * 0.2f + new Vector3(0f, 0.3f, 0f), new Vector3(0.06f, 0.06f, 0.45f), Color.White, f.Yaw);
                trim.Add(Shapes.Box, s.Fixture + f.Out * 0.38f + new Vector3(0f, 0.16f, 0f), new Vector3(0.26f, 0.05f, 0.26f), Color.White, f.Yaw);
                // Hangs at the same 0.38 m as its lid, short of the light point at 0.7 m.
                glow.Add(Shapes.Box, s.Fixture + f.Out * 0.38f, new Vector3(0.18f, 0.26f, 0.18f), d.Palette.Glow, f.Yaw);
                break;
        }
    }
}
