/*
 * Checks the triangles that FillShape.Triangles produces for partly filled pictures, in a unit
 * square whose Y grows downwards. Shape turns fill settings into a draw command and collects the
 * vertices, three per triangle. Area adds the triangles up, and since the whole square has area 1,
 * the area equals the fill amount. The tests then look at how much is covered, on which side it
 * lies, and what happens at the limits.
 */
using System.Numerics;
using Sortie.Desktop.Canvas;
using Sortie.Engine.Widgets;

namespace Sortie.Desktop.Tests;

public class FillShapeTests
{
    private static List<Vector2> Shape(FillMethod method, int origin, bool clockwise, float amount, bool filled = true)
    {
        var cmd = new WidgetDrawCommand { Filled = filled, FillMethod = method, FillOrigin = origin, FillClockwise = clockwise, FillAmount = amount };
        var list = new List<Vector2>();
        FillShape.Triangles(cmd, list);
        return list;
    }

    /// <summary>
    /// Half the length of each triangle's cross product, so (0,0), (1,0), (0,1) gives 0.5. The
    /// absolute value makes winding irrelevant, but overlapping triangles would be counted twice.
    /// </summary>
    private static float Area(List<Vector2> t)
    {
        float sum = 0f;
        for (int i = 0; i < t.Count; i += 3)
        {
            Vector2 a = t[i], b = t[i + 1] - a, c = t[i + 2] - a;
            sum += MathF.Abs(b.X * c.Y - b.Y * c.X) * 0.5f;
        }
        return sum;
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f)]
    [InlineData(FillMethod.Vertical, 1, 0.6f)]
    [InlineData(FillMethod.Radial, 2, 0.125f)]
    [InlineData(FillMethod.Radial, 0, 0.5f)]
    [InlineData(FillMethod.Radial, 3, 0.75f)]
    public void The_filled_part_covers_the_fill_amount_of_the_rectangle(FillMethod method, int origin, float amount)
    {
        // Direction may move the filled part but must not change its size, so both are measured.
        Assert.Equal(amount, Area(Shape(method, origin, true, amount)), 1e-4f);
        Assert.Equal(amount, Area(Shape(method, origin, false, amount)), 1e-4f);
    }

    [Fact]
    public void Each_origin_and_direction_fills_from_its_own_side()
    {
        // (shape, the test every point of it must pass)
        var cases = new (List<Vector2> shape, Func<Vector2, bool> inside, string what)[]
        {
            (Shape(FillMethod.Horizontal, 0, true, 0.3f), p => p.X <= 0.3f + 1e-5f, "horizontal from the left"),
            (Shape(FillMethod.Horizontal, 1, true, 0.3f), p => p.X >= 0.7f - 1e-5f, "horizontal from the right"),
            (Shape(FillMethod.Vertical, 0, true, 0.3f), p => p.Y >= 0.7f - 1e-5f, "vertical from the bottom"),
            (Shape(FillMethod.Vertical, 1, true, 0.3f), p => p.Y <= 0.3f + 1e-5f, "vertical from the top"),
            (Shape(FillMethod.Radial, 2, true, 0.25f), p => p.X >= 0.5f - 1e-5f && p.Y <= 0.5f + 1e-5f, "radial from the top, clockwise"),
            (Shape(FillMethod.Radial, 2, false, 0.25f), p => p.X <= 0.5f + 1e-5f && p.Y <= 0.5f + 1e-5f, "radial from the top, counter-clockwise"),
            (Shape(FillMethod.Radial, 0, true, 0.25f), p => p.X <= 0.5f + 1e-5f && p.Y >= 0.5f - 1e-5f, "radial from the bottom, clockwise"),
        };
        foreach (var (shape, inside, what) in cases)
        {
            // All is true for an empty list, so without this check a shape with no triangles would
            // pass.
            Assert.NotEmpty(shape);
            Assert.True(shape.All(inside), what);
        }
    }

    [Fact]
    public void Unfilled_pictures_are_whole_and_an_empty_fill_draws_nothing()
    {
        // An unfilled command ignores its amount: 0.1 still gives the full area of 1.
        Assert.Equal(1f, Area(Shape(FillMethod.Radial, 0, true, 0.1f, filled: false)), 1e-5f);
        Assert.Empty(Shape(FillMethod.Horizontal, 0, true, 0f));
        // An amount above 1 counts as 1.
        Assert.Equal(1f, Area(Shape(FillMethod.Radial, 1, true, 1.5f)), 1e-5f);
    }
}
