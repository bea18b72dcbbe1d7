using System.Numerics;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;

namespace Sortie.Scenes.Missions;

/// <summary>
/// The minimap's marks for enemies, the objective and pick-ups. The usual set tells them apart
/// mostly by colour (red, yellow); the colour-blind-safe set gives each its own shape as well (enemy
/// a downward triangle, objective a ringed diamond, pick-up a square with a plus) and takes its
/// colours from a palette that stays distinct for red-green and blue-yellow colour blindness.
/// </summary>
public sealed record MarkerSet(Picture EnemySeen, Picture EnemyRevealed, Picture Objective, Picture Pickup)
{
    public static readonly Color SafeEnemy = Color.FromHex("#D55E00"), SafeObjective = Color.FromHex("#56B4E9"), SafePickup = Color.FromHex("#F0E442");

    private static readonly Lazy<MarkerSet> usual = new(() => new(MinimapArt.EnemySeen.Value, MinimapArt.EnemyRevealed.Value, MinimapArt.Waypoint.Value, MinimapArt.Key.Value));
    private static readonly Lazy<MarkerSet> safe = new(() => new(SafeEnemyMark(filled: true), SafeEnemyMark(filled: false), SafeObjectiveMark(), SafePickupMark()));

    public static MarkerSet For(bool colourBlindSafe) => colourBlindSafe ? safe.Value : usual.Value;

    private static readonly Vector2[] Triangle = { new(2, 4), new(22, 4), new(12, 22) };
    private static readonly Vector2[] TriangleInner = { new(6.5f, 6.5f), new(17.5f, 6.5f), new(12, 16.5f) };

    // Points down: picture rows run from the top.
    private static Picture SafeEnemyMark(bool filled) => MinimapArt.Painted(24, p =>
    {
        p.FillPolygon(Triangle, Color.Black).FillPolygon(Shrunk(Triangle, 2.2f), SafeEnemy);
        if (!filled) p.FillPolygon(TriangleInner, Color.Black);
    });

    private static Picture SafeObjectiveMark() => MinimapArt.Painted(32, p => p
        .FillPolygon(new Vector2[] { new(16, 1), new(31, 16), new(16, 31), new(1, 16) }, Color.Black)
        .FillPolygon(new Vector2[] { new(16, 5), new(27, 16), new(16, 27), new(5, 16) }, SafeObjective)
        .Ring(new Vector2(16, 16), 6f, 3.5f, Color.Black));

    private static Picture SafePickupMark() => MinimapArt.Painted(32, p => p
        .FillRect(new PixelRect(4, 4, 24, 24), Color.Black)
        .FillRect(new PixelRect(7, 7, 18, 18), SafePickup)
        .FillRect(new PixelRect(14, 10, 4, 12), Color.Black)
        .FillRect(new PixelRect(10, 14, 12, 4), Color.Black));

    private static Vector2[] Shrunk(Vector2[] points, float by)
    {
        var centre = points.Aggregate(Vector2.Zero, (a, b) => a + b) / points.Length;
        return points.Select(pt => pt + Vector2.Normalize(centre - pt) * by).ToArray();
    }
}
