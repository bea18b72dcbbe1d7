using System.Numerics;
using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Levels.Art;

/// <summary>
/// Glass walls: a thin see-through pane down the middle of the cells, framed by a sill, a header
/// and a post at every cell boundary. The collider still fills the cells.
/// </summary>
internal static class LevelGlass
{
    private const float Pane = 0.06f, Sill = 0.3f, Header = 0.35f, Post = 0.14f, FrameDepth = 0.2f;

    public static void Build(LevelDressing d)
    {
        foreach (var r in LevelStructure.Rects(d.Map, t => t == MapTerrain.Glass))
        {
            bool alongX = r.Width > r.Depth || (r.Width == r.Depth && RunsAlongX(d.Map, new CellPos(r.X, r.Z)));
            if (alongX || r.Width == 1) Panes(d, r, alongX);
            else foreach (var column in Columns(r)) Panes(d, column, alongX: false);
        }
    }

    private static IEnumerable<CellRect> Columns(CellRect r)
    {
        for (int x = 0; x < r.Width; x++) yield return new CellRect(r.X + x, r.Z, 1, r.Depth);
    }

    private static bool RunsAlongX(LevelMap map, CellPos c) =>
        map.TerrainAt(c.X - 1, c.Z) is MapTerrain.Wall or MapTerrain.Glass || map.TerrainAt(c.X + 1, c.Z) is MapTerrain.Wall or MapTerrain.Glass;

    // One pane along the rectangle's long axis (for a deep rectangle along X, each row gets one).
    private static void Panes(LevelDressing d, CellRect r, bool alongX)
    {
        if (alongX && r.Depth > 1)
        {
            for (int z = 0; z < r.Depth; z++) Panes(d, new CellRect(r.X, r.Z + z, r.Width, 1), true);
            return;
        }
        float h = d.Map.WallHeight, cs = d.Cell;
        float a0 = (alongX ? r.X : r.Z) * cs, a1 = a0 + (alongX ? r.Width : r.Depth) * cs;
        float b = ((alongX ? r.Z : r.X) + 0.5f) * cs;
        void Piece(Material m, float from, float to, float half, float y0, float y1, Color c) =>
            d.For(m).Box(alongX ? new Vector3(from, y0, b - half) : new Vector3(b - half, y0, from),
                alongX ? new Vector3(to, y1, b + half) : new Vector3(b + half, y1, to), Vector2.One, c);
        Piece(d.Materials.Glass, a0, a1, Pane, Sill, h - Header, Color.White);
        Piece(d.Materials.Trim, a0, a1, FrameDepth, 0f, Sill, Color.White);
        Piece(d.Materials.Trim, a0, a1, FrameDepth, h - Header, h, Color.White);
        for (float a = a0; a <= a1 + 0.01f; a += cs)
            Piece(d.Materials.Trim, a - Post * 0.5f, a + Post * 0.5f, FrameDepth * 0.7f, Sill, h - Header, Color.White * 0.85f);
    }
}
