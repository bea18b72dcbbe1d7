/*
 * Checks that a group's volume affects its own sources alone and is kept between 0 and 1.
 */
using Sortie.Engine.Audio;

namespace Sortie.Engine.Tests.Audio;

public class MixerGroupTests
{
    [Fact]
    public void A_groups_volume_scales_only_its_own_sources()
    {
        using var rig = new AudioRig();
        // The two tones differ in frequency, so each level can be measured separately in one mix:
        // music should fall to 0.3 x 0.5 = 0.15 while the other stays near 0.3.
        rig.Source(Signal.Sine(220, 1f, amplitude: 0.3f), s => { s.Loop = true; s.Group = AudioGroup.Music; }).Play();
        rig.Source(Signal.Sine(880, 1f, amplitude: 0.3f), s => s.Loop = true).Play();
        rig.Mixer.SetGroupVolume(AudioGroup.Music, 0.5f);
        rig.Render(0.05f);
        var mix = rig.RenderLeft(0.25f);
        Assert.InRange(Signal.Amplitude(mix, 220, AudioRig.Rate), 0.13f, 0.17f);
        Assert.InRange(Signal.Amplitude(mix, 880, AudioRig.Rate), 0.27f, 0.33f);
    }

    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 1f)]
    public void A_group_volume_stays_between_silence_and_full(float asked, float kept)
    {
        using var rig = new AudioRig();
        rig.Mixer.SetGroupVolume(AudioGroup.Effects, asked);
        // NaN must become full volume, which a plain clamp would not give, as it passes NaN
        // through.
        Assert.Equal(kept, rig.Mixer.GroupVolume(AudioGroup.Effects));
    }
}
