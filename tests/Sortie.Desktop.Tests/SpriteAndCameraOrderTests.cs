/*
 * Checks two parts of rendering that need no window: the order in which cameras are drawn, and how
 * sprites are outlined and faded. CameraPlan.Make turns the cameras' clear modes into a list of
 * steps, each with a camera, the parts to draw and a slice of the depth range. The sprite tests
 * paint small pictures in memory and ask SpriteOutline whether their corners are empty, and
 * SpritePass how much of a particle remains near the eye.
 */
using Sortie.Desktop.Rendering;
using Sortie.Engine.Rendering;
using static Sortie.Desktop.Rendering.CameraParts;

namespace Sortie.Desktop.Tests;

public class CameraPlanTests
{
    /// <summary>
    /// The thickness of one overlay's share of the depth range, which runs from 0 (near) to 1.
    /// </summary>
    private const double S = CameraPlan.OverlaySlice;

    private static List<CameraStep> Plan(bool canSlice, params CameraClear[] clears)
    {
        var steps = new List<CameraStep>();
        CameraPlan.Make(clears, canSlice, steps);
        return steps;
    }

    [Fact]
    public void The_held_weapons_view_is_drawn_before_the_world_in_a_nearer_slice_and_its_blended_parts_after()
    {
        // Drawing the weapon's opaque parts first lets the depth test skip the world behind them.
        // Its blended parts must wait for the world, since they mix with what is already drawn.
        var steps = Plan(true, CameraClear.Sky, CameraClear.DepthOnly);

        Assert.Equal(
        [
            new CameraStep(0, Clear, DepthSlice.Whole),
            new CameraStep(1, Opaque, new DepthSlice(0, S), 1),
            new CameraStep(0, Opaque | Blended, new DepthSlice(S, 1)),
            new CameraStep(1, Blended, new DepthSlice(0, S), 1),
        ], steps);
    }

    [Fact]
    public void A_later_overlay_lies_nearer_than_an_earlier_one_and_each_keeps_its_own_collection()
    {
        // Slices are handed out from the last camera back: camera 2 gets 0 to S, camera 1 gets S
        // to 2S, and the world keeps the rest.
        var steps = Plan(true, CameraClear.SolidColor, CameraClear.DepthOnly, CameraClear.DepthOnly);

        Assert.Equal(new DepthSlice(S, 2 * S), steps.Single(s => s.Camera == 1 && s.Parts == Opaque).Slice);
        Assert.Equal(new DepthSlice(0, S), steps.Single(s => s.Camera == 2 && s.Parts == Opaque).Slice);
        Assert.Equal(new DepthSlice(2 * S, 1), steps.Single(s => s.Camera == 0 && s.Parts.HasFlag(Opaque)).Slice);
        Assert.Equal([0, 1, 2], steps.Select(s => s.Collection).Distinct().Order());
    }

    [Theory]
    [InlineData(false, new[] { CameraClear.Sky, CameraClear.DepthOnly })] // no depth range to set: each camera whole, in turn
    [InlineData(true, new[] { CameraClear.DepthOnly })]                    // nothing under it to draw first
    [InlineData(true, new[] { CameraClear.Sky, CameraClear.SolidColor })]  // the second clears everything: no overlay
    public void Cameras_without_an_overlay_to_draw_first_are_drawn_whole_in_turn(bool canSlice, CameraClear[] clears)
    {
        var steps = Plan(canSlice, clears);

        // The expected steps follow the input order, one for each camera, with the full depth
        // range.
        Assert.Equal(clears.Select((_, i) => new CameraStep(i, All, DepthSlice.Whole)), steps);
    }
}

public class SpriteOutlineTests
{
    /// <summary>
    /// Calls alphaAt with the texel's centre on a scale from -1 to 1, the middle of the picture
    /// being 0; at size 64 the first centre is -0.984.
    /// </summary>
    private static Picture Painted(Func<float, float, float> alphaAt, int size = 64)
    {
        var p = new Picture(size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                p.SetPixel(x, y, new Color(1f, 1f, 1f, alphaAt((x + 0.5f) / size * 2f - 1f, (y + 0.5f) / size * 2f - 1f)));
        return p;
    }

    [Fact]
    public void A_round_picture_is_drawn_as_an_octagon_and_one_with_anything_in_its_corners_as_a_square()
    {
        // The alpha reaches zero at distance 1 from the middle, and the corners lie about 1.4
        // away.
        var dot = Painted((u, v) => MathF.Pow(MathF.Max(0f, 1f - MathF.Sqrt(u * u + v * v)), 2f));
        var square = Painted((_, _) => 1f);
        // Clear but for one texel near a corner.
        var speck = Painted((u, v) => u > 0.85f && v > 0.85f && u < 0.9f && v < 0.9f ? 0.5f : 0f);

        Assert.True(SpriteOutline.CornersClear(dot));
        Assert.False(SpriteOutline.CornersClear(square));
        Assert.False(SpriteOutline.CornersClear(speck));
    }

    [Fact]
    public void A_picture_changed_since_is_looked_at_again()
    {
        var p = Painted((_, _) => 0f);
        // Asked once before the change, so that an answer remembered from here would be wrong
        // afterwards.
        Assert.True(SpriteOutline.CornersClear(p));

        p.SetPixel(0, 0, Color.White);
        // SetPixel is followed by MarkChanged, which announces the new content before the next
        // look.
        p.MarkChanged();

        Assert.False(SpriteOutline.CornersClear(p));
    }

    [Theory]
    [InlineData(10f, 2f, 1f)]    // far beyond its size: as it is
    [InlineData(2f, 2f, 1f)]     // as near as its size
    [InlineData(1.25f, 2f, 0.5f)]
    [InlineData(0.5f, 2f, 0f)]   // a quarter of its size: gone
    [InlineData(-1f, 2f, 0f)]    // behind the eye
    public void A_particle_thins_out_as_it_nears_the_eye(float depth, float size, float kept)
    {
        // The fade runs from a quarter of the size (0) to the whole size (1). A depth of 1.25 at
        // size 2 is 0.625 of the size, halfway between the two, so half is kept.
        Assert.Equal(kept, SpritePass.NearFade(depth, size), 3);
    }
}
