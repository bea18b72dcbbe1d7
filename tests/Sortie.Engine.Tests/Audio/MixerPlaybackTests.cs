/*
 * Checks what the mixer renders for sources at work: layering, looping, pitch, mute, pause and
 * stop. Each test renders known signals through AudioRig and measures them with Signal, so most
 * expected values follow from the clip's frequency, amplitude and length. Rendering is what moves
 * playback on, so successive Render calls add up to the position in the clip.
 */
using Sortie.Engine.Audio;

namespace Sortie.Engine.Tests.Audio;

public class MixerPlaybackTests
{
    [Fact]
    public void A_one_shot_plays_over_a_looped_clip_and_both_are_heard()
    {
        using var rig = new AudioRig();
        var source = rig.Source(Signal.Sine(220, 0.5f, amplitude: 0.3f), s => s.Loop = true);
        source.Play();
        source.PlayOneShot(Signal.Sine(880, 0.3f, amplitude: 0.3f));

        var together = rig.RenderLeft(0.25f);
        Assert.InRange(Signal.Amplitude(together, 220, AudioRig.Rate), 0.25f, 0.35f);
        Assert.InRange(Signal.Amplitude(together, 880, AudioRig.Rate), 0.25f, 0.35f);

        // This brings the total to 0.35 s, past the 0.3 s one-shot, so the next window should hold
        // the loop alone. That window runs to 0.6 s and crosses the loop's wrap at 0.5 s; 110
        // whole cycles of 220 Hz fit the clip, so the tone stays in phase.
        rig.Render(0.1f);
        var after = rig.RenderLeft(0.25f);
        Assert.True(source.IsPlaying);
        Assert.InRange(Signal.Amplitude(after, 220, AudioRig.Rate), 0.25f, 0.35f);
        Assert.True(Signal.Amplitude(after, 880, AudioRig.Rate) < 0.01f);
        Assert.Equal(1, rig.Mixer.ActiveVoiceCount);
    }

    [Fact]
    public void One_shots_overlap_and_keep_the_source_playing_until_the_last_ends()
    {
        using var rig = new AudioRig();
        var source = rig.Source(null);
        var shot = Signal.Sine(440, 0.2f, amplitude: 0.1f);
        source.PlayOneShot(shot);
        rig.Render(0.1f);
        source.PlayOneShot(shot);
        source.PlayOneShot(shot, 0.5f);
        Assert.Equal(3, rig.Mixer.ActiveVoiceCount);

        // The first shot has now had 0.25 s of its 0.2 s and is gone; the later two have had 0.15
        // s and end in the next render.
        rig.Render(0.15f);
        Assert.True(source.IsPlaying);
        Assert.Equal(2, rig.Mixer.ActiveVoiceCount);
        rig.Render(0.1f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, rig.Mixer.ActiveVoiceCount);
    }

    [Fact]
    public void A_muted_source_is_silent_but_keeps_its_place_in_time()
    {
        using var rig = new AudioRig();
        // On a ramp the sample value gives the position, so the test can see where playback
        // resumes and need not trust source.Time alone.
        var ramp = Signal.Ramp(2f, top: 0.5f);
        var source = rig.Source(ramp, s => s.Mute = true);
        source.Play();

        var muted = rig.Render(0.5f);
        Assert.Equal(0f, Signal.Peak(muted));
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 0.002f);

        source.Mute = false;
        rig.Render(512f / AudioRig.Rate); // one block fades the voice back in
        var resumed = rig.RenderLeft(0.01f);
        // The ramp climbs 0.5 in 2 s, so its value at time t is 0.5 * t / 2. After 0.5 s muted and
        // one block of 512 frames, t is about 0.5116 and the value about 0.128.
        float expected = 0.5f * (0.5f + 512f / AudioRig.Rate) / 2f;
        Assert.Equal(expected, resumed[0], 0.001f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.37f)]
    [InlineData(0.61f)]
    public void A_looped_clip_wraps_without_a_click_or_a_gap(float pitch)
    {
        using var rig = new AudioRig();
        // exactly 44 cycles, starting at a peak: the wrap joins the last sample to a loud first one
        var clip = Signal.Sine(440, 0.1f, amplitude: 0.5f, phase: MathF.PI / 2);
        var source = rig.Source(clip, s => { s.Loop = true; s.Pitch = pitch; });
        source.Play();

        var left = rig.RenderLeft(1.5f);
        // The steepest step of a sine is amplitude * 2π * frequency / rate, about 0.031 at pitch
        // 1. A click at the wrap would exceed it; the 5% is slack for interpolation and rounding.
        float sineStep = 0.5f * 2 * MathF.PI * 440 * pitch / AudioRig.Rate;
        Assert.True(Signal.MaxStep(left) <= sineStep * 1.05f, $"step {Signal.MaxStep(left)} > {sineStep}");
        // Each window is 0.1 s and should hold the sine's RMS of 0.5/√2, about 0.354; a gap would
        // pull one window below the range.
        for (int window = 0; window + 4410 <= left.Length; window += 4410)
            Assert.InRange(Signal.Rms(left.AsSpan(window, 4410)), 0.34f, 0.37f);
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// The clip lasts 1 s at 441 Hz, so pitch p should give 1/p seconds at 441 * p Hz. The clip's
    /// own sample rate must not matter: 22050 at pitch 2 still gives 0.5 s at 882 Hz.
    /// </summary>
    [Theory]
    [InlineData(44100, 1f, 1f, 441f)]
    [InlineData(44100, 2f, 0.5f, 882f)]
    [InlineData(22050, 1f, 1f, 441f)]
    [InlineData(22050, 2f, 0.5f, 882f)]
    [InlineData(48000, 0.5f, 2f, 220.5f)]
    public void Pitch_and_clip_rate_set_the_duration_and_frequency(int clipRate, float pitch, float seconds, float hz)
    {
        using var rig = new AudioRig();
        var source = rig.Source(Signal.Sine(441, 1f, clipRate), s => s.Pitch = pitch);
        source.Play();

        var left = rig.RenderLeft(seconds + 0.2f);
        Assert.Equal(seconds, Signal.SoundingLength(left) / (float)AudioRig.Rate, 0.01f);
        // Measuring only the first 80% keeps the silent tail out. A sine crosses zero twice per
        // cycle, hence the division by 2 before dividing by the window's seconds.
        int window = (int)(seconds * 0.8f * AudioRig.Rate);
        float measured = Signal.ZeroCrossings(left.AsSpan(0, window)) / 2f / (window / (float)AudioRig.Rate);
        Assert.Equal(hz, measured, hz * 0.01f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, rig.Mixer.ActiveVoiceCount);
    }

    [Fact]
    public void Stop_silences_the_main_clip_and_every_one_shot()
    {
        using var rig = new AudioRig();
        var source = rig.Source(Signal.Sine(220, 1f), s => s.Loop = true);
        source.Play();
        source.PlayOneShot(Signal.Sine(660, 1f));
        rig.Render(0.1f);

        source.Stop();
        Assert.False(source.IsPlaying);
        // Stop goes back to the start, whereas Pause keeps the position.
        Assert.Equal(0f, source.Time);
        Assert.Equal(0, rig.Mixer.ActiveVoiceCount);
        Assert.Equal(0f, Signal.Peak(rig.Render(0.1f)));
    }

    [Fact]
    public void Pause_holds_the_place_while_a_time_scale_of_zero_does_not()
    {
        using var rig = new AudioRig();
        var source = rig.Source(Signal.Sine(220, 2f));
        source.Play();
        rig.Render(0.25f);

        source.Pause();
        Assert.Equal(0f, Signal.Peak(rig.Render(0.5f)));
        Assert.False(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 0.001f);

        source.UnPause();
        // Audio runs on rendered frames and not on scaled game time, so a frozen clock still lets
        // the position go from 0.25 s to 0.5 s.
        rig.Runtime.Clock.TimeScale = 0f;
        rig.Runtime.Step(1f / 60);
        Assert.True(Signal.Rms(rig.RenderLeft(0.25f)) > 0.3f);
        Assert.Equal(0.5f, source.Time, 0.001f);
    }
}
