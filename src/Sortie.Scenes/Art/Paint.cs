using System.Numerics;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;

namespace Sortie.Scenes.Art;

/// <summary>Small shorthands for drawing pictures by code.</summary>
internal static class Paint
{
    public static (Picture Picture, PicturePainter Painter) New(int width, int height, string name)
    {
        var picture = new Picture(width, height, name);
        var painter = new PicturePainter(picture).Clear(Color.Clear);
        return (picture, painter);
    }

    /// <summary>A square picture painted on a clear ground by <paramref name="paint"/>, ready to draw.</summary>
    public static Picture Square(int size, Action<PicturePainter> paint, string name = "picture")
    {
        var (picture, painter) = New(size, size, name);
        paint(painter);
        picture.MarkChanged();
        return picture;
    }

    public static PixelRect Rect(float x, float y, float width, float height) => new(x, y, width, height);

    public static PixelRect Inset(Picture p, float by) => new(by, by, p.Width - 2 * by, p.Height - 2 * by);

    public static Vector2 V(float x, float y) => new(x, y);

    public static Color Hex(string hex, float alpha = 1f) => Color.FromHex(hex).WithAlpha(alpha);

    /// <summary>A regular polygon's points: <paramref name="sides"/> corners on a circle, the first straight up, turned by <paramref name="turnDeg"/>.</summary>
    public static Vector2[] Regular(Vector2 center, float radius, int sides, float turnDeg = 0f)
    {
        var points = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = (turnDeg + 360f * i / sides) * MathF.PI / 180f;
            points[i] = center + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * radius;
        }
        return points;
    }

    /// <summary>A rectangle turned about <paramref name="center"/>: length along the angle (degrees clockwise from up), width across.</summary>
    public static Vector2[] Spoke(Vector2 center, float from, float to, float width, float angleDeg)
    {
        float a = angleDeg * MathF.PI / 180f;
        var along = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        var across = new Vector2(-along.Y, along.X) * (width / 2);
        return new[] { center + along * from - across, center + along * to - across, center + along * to + across, center + along * from + across };
    }
}
