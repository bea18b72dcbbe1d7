/*
 * Checks how distance, spatial blend and the listener's place and facing shape a source's level
 * and pan. LevelAt does the distance work: it renders one source in a rig of its own and returns a
 * single loudness, which tests compare with the plain 2D level. The pan and listener tests build
 * their rigs directly, since they need separate channels or several listeners.
 */
using System.Numerics;
using Sortie.Engine.Audio;

namespace Sortie.Engine.Tests.Audio;

public class SpatialAudioTests
{
    private static float LevelAt(Vector3 at, float blend = 1f, bool listener = true)
    {
        using var rig = new AudioRig();
        if (listener) rig.Listener();
        rig.Source(Signal.Sine(220, 1f), s =>
        {
            s.SpatialBlend = blend; s.MinDistance = 2f; s.MaxDistance = 50f; s.PlayOnActivate = true;
        }, at);
        // The RMS spans both channels, so it gives overall loudness and not the pan.
        return Signal.Rms(rig.Render(0.1f));
    }

    [Fact]
    public void A_3d_source_fades_with_distance_and_falls_silent_beyond_the_maximum()
    {
        // With distances of 2 and 50 set in LevelAt, 1 and 2 should play at full level, 49 should
        // be almost silent and 60 exactly silent. The falling-level loop leaves out the last
        // entry, which has its own check.
        float[] distances = { 1f, 2f, 5f, 15f, 40f, 49f, 60f };
        var levels = distances.Select(d => LevelAt(new Vector3(0, 0, d))).ToArray();

        Assert.Equal(LevelAt(default, blend: 0f), levels[0], 0.001f);
        Assert.Equal(levels[0], levels[1], 0.001f);
        for (int i = 2; i < levels.Length - 1; i++) Assert.True(levels[i] < levels[i - 1] * 0.9f, $"{distances[i]} m: {levels[i]}");
        Assert.True(levels[^2] < levels[0] * 0.01f);
        Assert.Equal(0f, levels[^1]);
    }

    [Fact]
    public void Spatial_blend_zero_ignores_distance_and_no_listener_plays_3d_as_2d()
    {
        float full = LevelAt(default, blend: 0f);
        Assert.Equal(full, LevelAt(new Vector3(0, 0, 40), blend: 0f), 0.001f);
        Assert.Equal(full, LevelAt(new Vector3(0, 0, 40), listener: false), 0.001f);
        // At 40 the 3D share is nearly gone, so a half blend leaves roughly the 2D half.
        Assert.InRange(LevelAt(new Vector3(0, 0, 40), blend: 0.5f), full * 0.4f, full * 0.6f);
    }

    [Theory]
    [InlineData(0f, 1)]   // listener faces +Z: a source at +X is on its right
    [InlineData(180f, 0)] // turned round: the same source is on its left
    public void A_3d_source_is_panned_by_the_listeners_right_vector(float yaw, int louderChannel)
    {
        using var rig = new AudioRig();
        rig.Listener(default, yaw);
        rig.Source(Signal.Sine(220, 1f), s => { s.SpatialBlend = 1f; s.PlayOnActivate = true; }, new Vector3(1, 0, 0));
        var mix = rig.Render(0.1f);
        float louder = Signal.Rms(Signal.Channel(mix, louderChannel));
        float quieter = Signal.Rms(Signal.Channel(mix, 1 - louderChannel));
        // The far ear must be much quieter but not silent.
        Assert.True(quieter < louder * 0.3f && quieter > 0f, $"{quieter} vs {louder}");
    }

    [Fact]
    public void The_newest_active_listener_is_the_one_heard_from()
    {
        using var rig = new AudioRig();
        var near = rig.Listener(new Vector3(0, 0, 9));
        var far = rig.Listener(new Vector3(0, 0, -90));
        // The source is 1 unit from near and 100 from far, so silence shows that far is the one in
        // use, and sound that near took over.
        rig.Source(Signal.Sine(220, 1f), s => { s.SpatialBlend = 1f; s.Loop = true; s.PlayOnActivate = true; }, new Vector3(0, 0, 10));
        Assert.Same(far, rig.Mixer.Listener);
        Assert.Equal(0f, Signal.Peak(rig.Render(0.05f)));

        far.Object.SetActive(false);
        Assert.Same(near, rig.Mixer.Listener);
        Assert.True(Signal.Rms(rig.RenderLeft(0.05f)) > 0.3f);
    }
}
