using System.Numerics;
using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Levels.Art;

/// <summary>
/// Floor, walls and what runs along them: a skirting at the foot, a cap or a light strip at the top,
/// and indoors a ceiling with light panels. Walls and floors lay their pictures in world metres.
/// </summary>
internal static class LevelStructure
{
    private const float Skirting = 0.16f, Lip = 0.05f;

    public static void Build(LevelDressing d)
    {
        var map = d.Map;
        var ground = BlockLayer.Ground with { Terrain = [MapTerrain.Floor, MapTerrain.LowCover, MapTerrain.Pillar, MapTerrain.Prop] };
        foreach (var r in Rects(map, ground.Holds))
            d.For(d.Materials.Floor).Box(Min(d, r, ground.Bottom), Max(d, r, 0f), new Vector2(d.Cell), Color.White);
        foreach (var r in Rects(map, t => t == MapTerrain.Catwalk))
            d.For(d.Materials.Catwalk).Box(Min(d, r, -0.15f), Max(d, r, 0f), new Vector2(d.Cell), Color.White);
        foreach (var r in Rects(map, t => t == MapTerrain.Wall)) Wall(d, r);
        if (d.Materials.Ceiling != null) Ceiling(d);
    }

    private static void Wall(LevelDressing d, CellRect r)
    {
        float h = d.Map.WallHeight;
        var min = Min(d, r, 0f);
        var max = Max(d, r, h);
        // Down to the ground's underside, so a pool beside a wall shows no gap.
        d.For(d.Materials.Wall).Box(min with { Y = -BlockLayer.GroundDepth }, max, new Vector2(d.Cell, h), Color.White, vTop: h);
        var lip = new Vector3(Lip, 0f, Lip);
        d.For(d.Materials.Trim).Box(min - lip, (max + lip) with { Y = Skirting }, new Vector2(1f), Color.White, faces: 0b011111);
        switch (d.Palette.Environment)
        {
            case LevelEnvironment.Pool:
                d.For(d.Materials.Glow).Box((min - lip * 0.6f) with { Y = h - 0.55f }, (max + lip * 0.6f) with { Y = h - 0.47f }, Vector2.One, d.Palette.Glow, faces: 0b001111);
                break;
            default:
                // A cap a little wider than the wall: concrete coping, or the top beam of a log wall.
                d.For(d.Materials.Trim).Box((min - lip * 2f) with { Y = h }, (max + lip * 2f) with { Y = h + 0.18f }, Vector2.One, Color.White);
                break;
        }
    }

    // A ceiling over the whole level, drawn from below only, with a light panel over every third floor cell.
    private static void Ceiling(LevelDressing d)
    {
        float h = d.Map.WallHeight;
        foreach (var r in Rects(d.Map, t => t != MapTerrain.Void && t != MapTerrain.Wall))
            d.For(d.Materials.Ceiling!).Flat(new Vector2(r.X, r.Z) * d.Cell, new Vector2(r.X + r.Width, r.Z + r.Depth) * d.Cell, h, up: false, d.Cell, Color.White);
        foreach (var c in LevelGeometry.Cells(d.Map))
        {
            if (!d.Map.TerrainAt(c).IsWalkable() || (c.X + 2 * c.Z) % 3 != 0) continue;
            var mid = d.Map.CellCentre(c);
            var half = new Vector2(d.Cell * 0.35f, d.Cell * 0.08f);
            var at = new Vector2(mid.X, mid.Z);
            d.For(d.Materials.Glow).Box(new Vector3(at.X - half.X, h - 0.06f, at.Y - half.Y), new Vector3(at.X + half.X, h - 0.01f, at.Y + half.Y), Vector2.One, d.Palette.Glow, faces: 0b101111);
        }
    }

    public static List<CellRect> Rects(LevelMap map, Func<MapTerrain, bool> chosen) =>
        CellRect.Cover(map.Width, map.Depth, c => chosen(map.TerrainAt(c)));

    public static Vector3 Min(LevelDressing d, CellRect r, float y) => new(r.X * d.Cell, y, r.Z * d.Cell);

    public static Vector3 Max(LevelDressing d, CellRect r, float y) => new((r.X + r.Width) * d.Cell, y, (r.Z + r.Depth) * d.Cell);
}
