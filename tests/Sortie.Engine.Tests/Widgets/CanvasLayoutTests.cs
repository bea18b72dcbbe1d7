/*
 * Checks how anchors, parents, canvas scale and object transforms turn into rectangles. Layout is
 * worked out in canvas units with y up, then multiplied by the canvas scale and flipped into
 * pixels with y down, so many expected values are subtracted from the screen height. At 1280 by
 * 720 the scale is 1 and both systems share the same unit, which keeps the numbers in the later
 * tests easy to follow.
 */
using System.Numerics;
using Sortie.Engine.Widgets;

namespace Sortie.Engine.Tests.Widgets;

public class CanvasLayoutTests
{
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(800, 600, 0.72168f)] // sqrt(800/1280 * 600/720): width and height weigh equally
    public void Corner_anchored_widgets_stay_in_their_corners_without_stretching(int width, int height, float scale)
    {
        using var f = new WidgetFixture(width, height);
        Assert.Equal(scale, f.Canvas.Scale, 4);

        var topRight = new SceneObject("TopRight", f.Canvas.Object).AddComponent<WidgetRect>(r =>
            r.Anchor(AnchorPreset.TopRight, new Vector2(-10, -20), new Vector2(100, 50)));
        var bottomLeft = new SceneObject("BottomLeft", f.Canvas.Object).AddComponent<WidgetRect>(r =>
            r.Anchor(AnchorPreset.BottomLeft, new Vector2(10, 20), new Vector2(100, 50)));

        // At 1920 by 1080 the scale is 1.5, so the right edge is 1920 - 15 = 1905, the top is 30
        // and the size 150 by 75. The anchor offset of -20 points down from the top edge because
        // canvas y runs up.
        var tr = topRight.RectInPixels;
        Assert.Equal(width - 10 * scale, tr.Right, 2);
        Assert.Equal(20 * scale, tr.Y, 2);
        Assert.Equal(100 * scale, tr.Width, 2);
        Assert.Equal(50 * scale, tr.Height, 2);

        var bl = bottomLeft.RectInPixels;
        Assert.Equal(10 * scale, bl.X, 2);
        Assert.Equal(height - 20 * scale, bl.Bottom, 2);
        // Equal proportions in both corners show that one scale serves both axes, even at 800 by
        // 600 where the screen's shape differs.
        Assert.Equal(tr.Width / tr.Height, bl.Width / bl.Height, 4);
    }

    [Theory]
    [InlineData(0f, 1280f / 1000f)]
    [InlineData(1f, 720f / 1000f)]
    public void The_match_factor_follows_the_width_or_the_height(float match, float scale)
    {
        using var f = new WidgetFixture(1000, 1000);
        f.Canvas.MatchWidthOrHeight = match;
        // The theory's value is canvas units per pixel, the inverse of Canvas.Scale. With match 0
        // the scale is 1000 / 1280 = 0.78125, so the 1000 pixel square screen measures 1280 units
        // each way; with match 1 it measures 720.
        Assert.Equal(1f / scale, f.Canvas.Scale, 4);
        Assert.Equal(new Vector2(1000 * scale, 1000 * scale), f.Canvas.Size);
    }

    [Fact]
    public void Children_are_laid_out_inside_the_parent_and_an_object_without_a_rectangle_fills_it()
    {
        using var f = new WidgetFixture();
        var panel = f.Box("Panel", 100, 100, 400, 200);
        var inner = new SceneObject("Inner", panel).AddComponent<WidgetRect>(r => r.Stretch(left: 10, top: 20, right: 30, bottom: 40));
        var plain = new SceneObject("Plain", inner.Object);
        plain.AddComponent<Image>();
        f.Frame();

        // The panel spans x 100 to 500 and y 100 to 300. Insets of 10 left and 40 at the bottom
        // give the corner (110, 140), leaving 400 - 10 - 30 = 360 by 200 - 20 - 40 = 140.
        Assert.Equal(new LayoutRect(110, 140, 360, 140), inner.RectInCanvas);
        // y down in pixels: the panel's top is at 720 - 300.
        Assert.Equal(new PixelRect(110, 440, 360, 140), inner.RectInPixels);
        var draws = f.Draw();
        // Plain is the deepest object and so is drawn last; having no WidgetRect, its image takes
        // the whole rectangle of Inner.
        Assert.Equal(inner.RectInPixels, draws[^1].Rect);
    }

    [Fact]
    public void An_objects_scale_and_turn_carry_its_children_about_its_pivot()
    {
        using var f = new WidgetFixture();
        var button = new SceneObject("Pulse", f.Canvas.Object);
        button.AddComponent<WidgetRect>(r => r.Anchor(AnchorPreset.Center, Vector2.Zero, new Vector2(200, 100)));
        button.AddComponent<Image>();
        var icon = f.Box("Icon", 0, 0, 50, 50, button); // pivot at its lower-left corner, on the button's
        button.Transform.LocalScale = new Vector3(2, 2, 1);
        icon.Transform.LocalEulerAngles = new Vector3(0, 0, 90);

        var draws = f.Draw();
        // The button doubles about its centre (640, 360): (440, 260) to (840, 460) in canvas units.
        Assert.Equal(new PixelRect(440, 260, 400, 200), draws[0].Rect);
        // The icon's corner follows the button's corner, doubles, and turns a quarter
        // counter-clockwise about that corner, so it lies left of it.
        var r = draws[1].Rect;
        // The shared corner is at canvas (440, 260), pixel y 460. The doubled icon is 100 units
        // square and after the turn covers x 340 to 440 and canvas y 260 to 360, whose top is
        // pixel y 720 - 360 = 360.
        Assert.Equal(340f, r.X, 3);
        Assert.Equal(360f, r.Y, 3);
        Assert.Equal(100f, r.Width, 3);
        Assert.Equal(100f, r.Height, 3);
        // A counter-clockwise turn of 90 comes out negative because pixel y runs down.
        Assert.Equal(-90f, draws[1].Rotation, 3);
    }

    [Fact]
    public void A_widget_outside_any_active_canvas_has_an_empty_rectangle()
    {
        using var f = new WidgetFixture();
        var rect = new SceneObject("Loose").AddComponent<WidgetRect>(r => r.SetRect(0, 0, 10, 10));
        var onCanvas = f.Box("Boxed", 0, 0, 10, 10).GetComponent<WidgetRect>()!;
        f.Canvas.Object.SetActive(false);
        // Loose has no canvas above it, while Boxed has one whose object is inactive; both give
        // the default rectangle instead of throwing.
        Assert.Equal(default, rect.RectInPixels);
        Assert.Equal(default, onCanvas.RectInPixels);
    }
}
