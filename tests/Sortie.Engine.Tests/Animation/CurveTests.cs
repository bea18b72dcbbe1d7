/*
 * Tests the animation data on its own: curves are filled with keys and evaluated directly, and
 * clips are asked for their tracks and events. No GameRuntime is needed because nothing here is
 * played. Several tests add keys or events out of order or twice at one time, since a curve or
 * clip has to stay sorted however it is filled.
 */
using System.Numerics;
using Sortie.Engine.Animation;

namespace Sortie.Engine.Tests.Animation;

public class CurveTests
{
    /// <summary>
    /// Times -1 and 2 lie outside the keys and return the end values. Ease follows 3u² - 2u³: at
    /// 0.25 that is 0.1875 - 0.03125 = 0.15625, times 10. Hold jumps only when the next key is
    /// reached.
    /// </summary>
    [Theory]
    [InlineData(Interpolation.Linear, -1f, 0f)]
    [InlineData(Interpolation.Linear, 0.25f, 2.5f)]
    [InlineData(Interpolation.Linear, 0.5f, 5f)]
    [InlineData(Interpolation.Linear, 2f, 10f)]
    [InlineData(Interpolation.Ease, 0.25f, 1.5625f)]
    [InlineData(Interpolation.Ease, 0.5f, 5f)]
    [InlineData(Interpolation.Hold, 0.99f, 0f)]
    [InlineData(Interpolation.Hold, 1f, 10f)]
    public void A_curve_interpolates_by_the_mode_of_the_key_it_leaves_and_holds_its_ends(Interpolation mode, float time, float expected)
    {
        var curve = new Vector3Curve();
        // The later key goes in first, so the curve must sort. The mode under test sits on the key
        // at 0, which the segment leaves.
        curve.Add(new(1f, new Vector3(10, 0, 0)));
        curve.Add(new(0f, Vector3.Zero, mode));

        Assert.Equal(expected, curve.Evaluate(time).X, 3);
    }

    [Fact]
    public void A_curve_with_many_keys_finds_the_right_segment_and_a_key_at_an_existing_time_replaces_it()
    {
        var curve = new Vector3Curve();
        for (int i = 0; i <= 10; i++) curve.Add(new(i, new Vector3(i * i, 0, 0)));
        // Takes the place of the value 25 at time 5, so the count stays at 11.
        curve.Add(new(5f, new Vector3(-5, 0, 0)));

        Assert.Equal(11, curve.Count);
        Assert.Equal((49 + 64) / 2f, curve.Evaluate(7.5f).X, 3);
        Assert.Equal(-5f, curve.Evaluate(5f).X, 3);
    }

    [Fact]
    public void Rotations_are_slerped_so_midway_between_two_yaws_is_the_middle_yaw()
    {
        var clip = new ClipBuilder("Turn", 1f).Rotate("", (0, new Vector3(0, 10, 0)), (1, new Vector3(0, 130, 0))).Build();
        var q = clip.Tracks[0].Rotation!.Evaluate(0.5f);

        Assert.Equal(70f, MathUtil.ToEuler(q).Y, 2);
        // Plain averaging of these two quaternions, 120 degrees apart, would shorten the result to
        // about 0.87; a slerp keeps length 1.
        Assert.Equal(1f, q.Length(), 4);
    }

    [Theory]
    [InlineData(0f, 120f, 0.3f)]
    [InlineData(160f, 240f, 0.5f)]  // the keys' quaternions lie on opposite hemispheres
    [InlineData(10f, 10.001f, 0.5f)] // too close to divide by the arc's sine
    [InlineData(-170f, 170f, 0.75f)]
    public void A_rotation_curve_matches_a_slerp_between_its_keys_also_after_a_key_is_replaced(float fromPitch, float toPitch, float u)
    {
        var curve = new RotationCurve();
        curve.Add(new(0f, MathUtil.Euler(fromPitch, 0, 0)));
        // This key is replaced by the next line, so nothing worked out for the segment ending in
        // Identity may survive.
        curve.Add(new(1f, Quaternion.Identity));
        curve.Add(new(1f, MathUtil.Euler(toPitch, 30, 0)));

        var expected = Quaternion.Slerp(MathUtil.Euler(fromPitch, 0, 0), MathUtil.Euler(toPitch, 30, 0), u);
        // Compares by angle because q and -q are the same rotation though their components differ.
        Assert.True(MathUtil.Angle(expected, curve.Evaluate(u)) < 0.01f);
    }

    [Fact]
    public void A_clip_rejects_keys_and_events_outside_its_length_and_keeps_events_in_time_order()
    {
        var clip = new AnimationClip("C", 1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => clip.Track("A").AddPosition(new(1.5f, Vector3.One)));
        Assert.Throws<ArgumentOutOfRangeException>(() => clip.AddEvent(new(-0.1f, "X")));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("Empty", 0f));

        // B and C share the time 0.5 and must keep the order in which they were added.
        clip.AddEvent(new(0.5f, "B")).AddEvent(new(0.2f, "A")).AddEvent(new(0.5f, "C"));
        Assert.Equal(["A", "B", "C"], clip.Events.Select(e => e.Method));
        // Outer slashes do not count in a path, so both spellings return the same track object.
        Assert.Same(clip.Track("/A/"), clip.Track("A"));
    }
}
