/*
 * Flattens a weapon's 3D parts into a small grey-toned picture, once per name. On a cache miss
 * Draw measures the parts with SideBounds, derives one scale and centre, and has Paint fill each
 * part through that mapping.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;

namespace Sortie.Scenes.Armoury;

/// <summary>A weapon's side silhouette drawn from the same parts as its preview model, cached by name.</summary>
public static class WeaponIcons
{
    public const int Width = 192, Height = 96;
    private const float Padding = 8f;

    private static readonly ConcurrentDictionary<string, Picture> cache = new();
    private static readonly Color Light = Color.FromHex("#E6EDF3");
    private static readonly Color Shade = Color.FromHex("#9AA5B1");

    /// <summary>
    /// Callers share one Picture per name, so changing it would alter that weapon's icon
    /// everywhere.
    /// </summary>
    public static Picture Of(string weaponName) => cache.GetOrAdd(weaponName, Draw);

    private static Picture Draw(string weaponName)
    {
        // Painting runs from highest Z to lowest; the sort is stable, so at equal Z later list
        // entries cover earlier ones.
        var parts = WeaponShapes.Of(weaponName).OrderByDescending(p => p.Center.Z).ToList();
        var (min, max) = SideBounds(parts);
        // The tighter axis wins: a 0.4 by 0.1 box gives min(176 / 0.4, 80 / 0.1) = 440, so it
        // fills 176 by 44 pixels.
        float scale = MathF.Min((Width - 2 * Padding) / (max.X - min.X), (Height - 2 * Padding) / (max.Y - min.Y));
        var centre = (min + max) * 0.5f;
        Vector2 ToPixel(Vector2 p) => new(Width * 0.5f + (p.X - centre.X) * scale, Height * 0.5f - (p.Y - centre.Y) * scale);
        var picture = new Picture(Width, Height, weaponName + " icon");
        var painter = new PicturePainter(picture).Clear(Color.Clear);
        foreach (var part in parts) Paint(painter, part, ToPixel, scale);
        return picture;
    }

    private static void Paint(PicturePainter painter, GunPart part, Func<Vector2, Vector2> toPixel, float scale)
    {
        // A channel sum of 1.2 or more gives full Light; a sum of 0.64 lands about 53% of the way
        // from Shade.
        var tone = Color.Lerp(Shade, Light, MathUtil.Clamp01((part.Color.R + part.Color.G + part.Color.B) / 1.2f));
        if (part.Shape is GunPartShape.Ball or GunPartShape.Drum)
        {
            painter.FillCircle(toPixel(new Vector2(part.Center.X, part.Center.Y)), part.Size.Y * 0.5f * scale, tone);
            return;
        }
        var corners = part.PlacedOutline();
        for (int i = 0; i < corners.Length; i++) corners[i] = toPixel(corners[i]);
        painter.FillPolygon(corners, tone);
    }

    private static (Vector2 Min, Vector2 Max) SideBounds(IReadOnlyList<GunPart> parts)
    {
        // Reversed extremes let the first corner replace both.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var part in parts)
        {
            foreach (var p in part.PlacedOutline()) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        }
        return (min, max);
    }
}
