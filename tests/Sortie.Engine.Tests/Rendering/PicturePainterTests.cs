/*
 * Paints shapes into small pictures with PicturePainter and reads single pixels back to check
 * coverage, edge blending and colour mixing. Blank pairs a new picture with a painter that draws
 * into it, so a test paints through one and inspects the other. Sampled pixels lie well inside or
 * outside a shape, except where an edge itself is under test.
 */
using System.Numerics;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;

namespace Sortie.Engine.Tests.Rendering;

public class PicturePainterTests
{
    private static readonly Color Red = new(1, 0, 0);

    private static (Picture pic, PicturePainter paint) Blank(int w = 32, int h = 32)
    {
        var pic = new Picture(w, h);
        return (pic, new PicturePainter(pic));
    }

    [Fact]
    public void A_filled_circle_covers_its_inside_blends_its_edge_and_leaves_the_rest()
    {
        var (pic, paint) = Blank();
        int before = pic.Version;
        // Pixel (16, 16) has its centre at (16.5, 16.5), and pixel 25 has its centre at x = 25.5,
        // exactly the radius of 9 away.
        paint.FillCircle(new Vector2(16.5f, 16.5f), 9, Red);

        Assert.Equal(Red, pic.GetPixel(16, 16));
        Assert.Equal(Color.Clear, pic.GetPixel(1, 1));
        float edgeAlpha = pic.GetPixel(25, 16).A; // its centre lies exactly on the edge: half covered
        Assert.InRange(edgeAlpha, 0.3f, 0.7f);
        Assert.True(pic.Version > before, "painting marks the picture changed");
    }

    /// <summary>
    /// The pixels pin down several conventions. A rectangle at 4 with width 8 covers 4 to 11, so 12
    /// is clear. A stroke lies inside its rectangle. Angles run clockwise from the top, and the
    /// last angle is a sweep: the arc from 90 over 90 reaches the bottom.
    /// </summary>
    [Fact]
    public void Shapes_cover_the_pixels_they_should()
    {
        // (what is painted, a pixel that must be red, a pixel that must stay clear)
        var cases = new (Action<PicturePainter> paint, (int x, int y) inside, (int x, int y) outside)[]
        {
            (p => p.FillRect(new PixelRect(4, 4, 8, 8), Red), (4, 11), (12, 4)),
            (p => p.StrokeRect(new PixelRect(4, 4, 20, 20), 2, Red), (5, 12), (12, 12)),
            (p => p.FillRoundedRect(new PixelRect(0, 0, 32, 32), 10, Red), (16, 1), (0, 0)),
            (p => p.Ring(new Vector2(16, 16), 12, 8, Red), (16, 5), (16, 16)),
            (p => p.Pie(new Vector2(16, 16), 12, 0, 90, Red), (22, 10), (10, 22)),
            (p => p.Arc(new Vector2(16, 16), 12, 8, 90, 90, Red), (16, 26), (16, 5)),
            (p => p.Line(new Vector2(2, 16), new Vector2(30, 16), 4, Red), (16, 15), (16, 20)),
            (p => p.FillPolygon([new Vector2(2, 30), new Vector2(16, 2), new Vector2(30, 30)], Red), (16, 20), (3, 3)),
        };
        foreach (var (paintShape, inside, outside) in cases)
        {
            // A new picture per case keeps an earlier shape from colouring the pixel that must
            // stay clear.
            var (pic, paint) = Blank();
            paintShape(paint);
            Assert.Equal(Red, pic.GetPixel(inside.x, inside.y));
            Assert.Equal(Color.Clear, pic.GetPixel(outside.x, outside.y));
        }
    }

    [Fact]
    public void A_linear_gradient_runs_from_its_first_colour_to_its_second_along_its_angle()
    {
        var (pic, paint) = Blank(64, 8);
        // Angle 0 runs left to right. Sampled at pixel centres, x = 32 gives 32.5 / 64, about
        // 0.51, and the ends only come near pure black and white.
        paint.FillLinearGradient(new PixelRect(0, 0, 64, 8), Color.Black, Color.White, angleDeg: 0f);
        Assert.True(pic.GetPixel(0, 4).R < 0.05f);
        Assert.InRange(pic.GetPixel(32, 4).R, 0.45f, 0.55f);
        Assert.True(pic.GetPixel(63, 4).R > 0.95f);
    }

    [Fact]
    public void Half_transparent_paint_blends_over_what_is_there()
    {
        var (pic, paint) = Blank(4, 4);
        // Red at 0.5 over opaque blue gives R = 0.5, B = 1 * 0.5 = 0.5 and A = 0.5 + 1 * 0.5 = 1.
        paint.Clear(Color.Blue).FillRect(new PixelRect(0, 0, 4, 4), Red.WithAlpha(0.5f));
        var c = pic.GetPixel(1, 1);
        Assert.Equal(0.5f, c.R, 0.01f);
        Assert.Equal(0.5f, c.B, 0.01f);
        Assert.Equal(1f, c.A, 0.01f);
    }
}
