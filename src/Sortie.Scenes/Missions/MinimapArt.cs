using System.Numerics;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Scenes.Levels;

namespace Sortie.Scenes.Missions;

/// <summary>
/// The minimap's pictures: the level drawn once from its map (floor, walls, glass, pools, cover,
/// door zones and bomb sites), north up, and the small marks that move over it.
/// </summary>
public static class MinimapArt
{
    /// <summary>The longest side of a level's picture, in pixels.</summary>
    public const int LevelPixels = 240;

    private static readonly Color Floor = new(0.16f, 0.2f, 0.24f, 0.82f);
    private static readonly Color Wall = new(0.78f, 0.84f, 0.9f, 0.95f);
    private static readonly Color Glass = new(0.5f, 0.8f, 0.95f, 0.8f);
    private static readonly Color Water = new(0.1f, 0.45f, 0.55f, 0.85f);
    private static readonly Color Cover = new(0.45f, 0.5f, 0.56f, 0.9f);
    private static readonly Color Door = new(1f, 0.66f, 0.15f, 0.95f);
    private static readonly Color Bomb = new(0.95f, 0.25f, 0.2f, 1f);
    public static readonly Color Enemy = new(1f, 0.28f, 0.24f);
    public static readonly Color Target = new(1f, 0.85f, 0.2f);

    public static int CellPixels(LevelMap map) => Math.Clamp(LevelPixels / Math.Max(map.Width, map.Depth), 3, 12);

    /// <summary>The level seen from above; pixel row 0 is the far end of the map (its top line).</summary>
    public static Picture Level(LevelMap map)
    {
        int px = CellPixels(map);
        var picture = new Picture(map.Width * px, map.Depth * px, "minimap " + map.Name);
        var paint = new PicturePainter(picture).Clear(Color.Clear);
        for (int z = 0; z < map.Depth; z++)
            for (int x = 0; x < map.Width; x++)
                if (TerrainColour(map.TerrainAt(x, z)) is { } c) paint.FillRect(Cell(map, px, x, z), c);
        foreach (var m in map.Markers)
        {
            if (m.Kind == MarkerKind.DoorZone) paint.FillRect(Cell(map, px, m.Cell.X, m.Cell.Z), Door);
            if (m.Kind == MarkerKind.BombSite) paint.FillRoundedRect(Inset(Cell(map, px, m.Cell.X, m.Cell.Z), px * 0.15f), px * 0.2f, Bomb);
        }
        picture.MarkChanged();
        return picture;
    }

    private static Color? TerrainColour(MapTerrain t) => t switch
    {
        MapTerrain.Floor or MapTerrain.Catwalk => Floor,
        MapTerrain.Wall => Wall,
        MapTerrain.Glass => Glass,
        MapTerrain.Pool => Water,
        MapTerrain.Void => null,
        _ => Cover,
    };

    private static PixelRect Cell(LevelMap map, int px, int x, int z) => new(x * px, (map.Depth - 1 - z) * px, px, px);

    private static PixelRect Inset(PixelRect r, float by) => new(r.X + by, r.Y + by, r.Width - 2 * by, r.Height - 2 * by);

    /// <summary>The player: an arrow pointing up the picture (its facing once turned).</summary>
    public static readonly Lazy<Picture> Player = new(() => Painted(32, p => p
        .FillPolygon(new Vector2[] { new(16, 1), new(29, 29), new(16, 22), new(3, 29) }, Color.Black)
        .FillPolygon(new Vector2[] { new(16, 5), new(26, 26), new(16, 20), new(6, 26) }, new Color(0.35f, 1f, 0.55f))));

    /// <summary>The current waypoint: a ringed diamond.</summary>
    public static readonly Lazy<Picture> Waypoint = new(() => Painted(32, p => p
        .FillPolygon(new Vector2[] { new(16, 2), new(30, 16), new(16, 30), new(2, 16) }, Color.Black)
        .FillPolygon(new Vector2[] { new(16, 6), new(26, 16), new(16, 26), new(6, 16) }, Target)));

    /// <summary>A key lying in the level.</summary>
    public static readonly Lazy<Picture> Key = new(() => Painted(32, p => p
        .Ring(new Vector2(11, 16), 8, 3.5f, Target).FillRect(new PixelRect(18, 14, 12, 4), Target).FillRect(new PixelRect(25, 18, 4, 6), Target)));

    /// <summary>An enemy that has seen the player (a dot), or one revealed because none was seen for long (a ring).</summary>
    public static readonly Lazy<Picture> EnemySeen = new(() => Painted(24, p => p.FillCircle(new Vector2(12, 12), 10, Color.Black).FillCircle(new Vector2(12, 12), 7.5f, Enemy)));
    public static readonly Lazy<Picture> EnemyRevealed = new(() => Painted(24, p => p.Ring(new Vector2(12, 12), 11, 7, Color.Black).Ring(new Vector2(12, 12), 10, 7.5f, Enemy).FillCircle(new Vector2(12, 12), 3, Enemy)));

    internal static Picture Painted(int size, Action<PicturePainter> paint) => Art.Paint.Square(size, paint);
}
