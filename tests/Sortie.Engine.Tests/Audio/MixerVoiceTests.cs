/*
 * These tests play clips through an AudioRig and judge the mixer by what it renders, using Signal
 * to measure amplitude and peak, and by its voice count. They cover which voices survive when too
 * many play, whether starting and ending one-shots allocates memory, and how master volume and the
 * limiter shape the output.
 */
using Sortie.Engine.Audio;

namespace Sortie.Engine.Tests.Audio;

public class MixerVoiceTests
{
    [Fact]
    public void Past_the_voice_limit_the_quietest_voices_are_stolen_and_important_ones_kept()
    {
        using var rig = new AudioRig();
        var music = rig.Source(Signal.Sine(110, 1f, amplitude: 0.1f), s => { s.Loop = true; s.Priority = 0; });
        music.Play();
        var loud = rig.Source(null);
        // Ten equal sines started together are in phase, so they add up to 10 * 0.01 = 0.1, the
        // level checked below.
        for (int i = 0; i < 10; i++) loud.PlayOneShot(Signal.Sine(440, 1f, amplitude: 0.01f));
        var quiet = rig.Source(null, s => s.Volume = 0.1f);
        for (int i = 0; i < rig.Mixer.VoiceLimit + 20; i++) quiet.PlayOneShot(Signal.Sine(660, 1f, amplitude: 0.01f));
        var unimportant = rig.Source(null, s => s.Priority = 256);
        unimportant.PlayOneShot(Signal.Sine(880, 1f));

        Assert.Equal(rig.Mixer.VoiceLimit, rig.Mixer.ActiveVoiceCount);
        Assert.False(unimportant.IsPlaying);
        var left = rig.RenderLeft(0.2f);
        Assert.Equal(0.1f, Signal.Amplitude(left, 110, AudioRig.Rate), 0.005f);
        Assert.Equal(0.1f, Signal.Amplitude(left, 440, AudioRig.Rate), 0.005f); // all ten loud ones, though older
        // One music voice and ten loud ones leave VoiceLimit - 11 quiet ones, each 0.01 * 0.1 =
        // 0.001 strong; a limit of 32 would give 0.021.
        Assert.Equal(0.001f * (rig.Mixer.VoiceLimit - 11), Signal.Amplitude(left, 660, AudioRig.Rate), 0.005f);

        music.Stop();
        loud.Stop();
        quiet.Stop();
        Assert.Equal(0, rig.Mixer.ActiveVoiceCount);
    }

    [Fact]
    public void Starting_and_ending_one_shots_allocates_nothing_once_warm()
    {
        using var rig = new AudioRig();
        var source = rig.Source(Signal.Sine(220, 1f), s => { s.Loop = true; s.SpatialBlend = 1f; });
        rig.Listener();
        source.Play();
        var shot = Signal.Sine(880, 0.02f);
        var block = new float[1024];
        void Burst()
        {
            // The shots last only 0.02 s, so many end while the burst still runs and both starting
            // and ending are measured.
            for (int i = 0; i < 200; i++)
            {
                source.PlayOneShot(shot);
                source.PlayOneShot(shot, 0.5f);
                rig.Mixer.Mix(block);
            }
        }
        Assert.Equal(0, Allocations.OfSteadyRound(Burst));
    }

    [Fact]
    public void Master_volume_scales_the_mix_and_the_limiter_keeps_it_within_full_scale()
    {
        using var rig = new AudioRig();
        var source = rig.Source(Signal.Sine(220, 1f, amplitude: 0.4f), s => s.PlayOnActivate = true);
        rig.Mixer.MasterVolume = 0.5f;
        Assert.InRange(Signal.Amplitude(rig.RenderLeft(0.2f), 220, AudioRig.Rate), 0.19f, 0.21f);

        rig.Mixer.MasterVolume = 1f;
        // Twelve shots of 0.9 could sum to 10.8, far past full scale, so only limiting can bring
        // the peak under 1.
        for (int i = 0; i < 12; i++) source.PlayOneShot(Signal.Sine(220, 1f, amplitude: 0.9f));
        var loud = rig.Render(0.2f);
        Assert.InRange(Signal.Peak(loud), 0.95f, 1f);
    }
}
