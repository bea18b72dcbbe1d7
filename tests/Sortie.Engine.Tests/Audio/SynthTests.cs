/*
 * These tests render tones, envelopes, filters and whole sound recipes, then check them by
 * measurement rather than against stored audio. Signal supplies zero crossings, peak and RMS, and
 * the expected values follow from arithmetic on the inputs. Seeded sounds are rendered twice to
 * show that they repeat, and with two seeds to show that they differ. The last test also plays a
 * music loop through an AudioRig to look at its seam.
 */
using Sortie.Engine.Audio;
using Sortie.Engine.Audio.Synth;

namespace Sortie.Engine.Tests.Audio;

public class SynthTests
{
    /// <summary>
    /// Passed to the oscillator render, and used to turn a tenth of a second into a sample offset
    /// in the filter test.
    /// </summary>
    private const int Rate = 44100;

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void Oscillators_make_their_frequency_within_full_scale(Waveform shape)
    {
        var samples = SynthBuffer.Render(new Tone(shape, 441f, new Adsr(0f, 0f, 1f, 1f, 0f)), 1, Rate).Samples;
        // A 441 Hz wave changes sign twice a cycle, so one second holds 882 changes; the margin of
        // two allows for the ends.
        Assert.InRange(Signal.ZeroCrossings(samples), 880, 884);
        Assert.InRange(Signal.Peak(samples), 0.99f, 1f);
    }

    [Fact]
    public void Noise_is_centred_and_repeats_for_a_seed()
    {
        var tone = new Tone(Waveform.Noise, 0f, new Adsr(0f, 0f, 1f, 0.5f, 0f));
        var a = SynthBuffer.Render(tone, 5).Samples;
        // The same seed must give identical samples, and the next line shows that the seed really
        // matters.
        Assert.Equal(a, SynthBuffer.Render(tone, 5).Samples);
        Assert.NotEqual(a, SynthBuffer.Render(tone, 6).Samples);
        Assert.InRange(a.Average(), -0.02f, 0.02f);
        Assert.InRange(Signal.Rms(a), 0.55f, 0.6f); // uniform noise: 1/sqrt(3)
    }

    /// <summary>
    /// The envelope is attack 0.1 s, decay 0.1 s, sustain level 0.4, hold 0.5 s and release 0.1 s.
    /// The release thus starts at 0.7 s, and 0.75 s is halfway down from 0.4 to 0.2. At 0.15 s the
    /// level is midway between 1 and 0.4, which is 0.7.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.5f)]   // halfway up the attack
    [InlineData(0.1f, 1f)]      // the top
    [InlineData(0.15f, 0.7f)]   // halfway down the decay
    [InlineData(0.5f, 0.4f)]    // held at the sustain level
    [InlineData(0.75f, 0.2f)]   // halfway through the release
    [InlineData(1.1f, 0f)]      // over
    public void Adsr_passes_through_its_segments(float t, float level) =>
        Assert.Equal(level, new Adsr(0.1f, 0.1f, 0.4f, 0.5f, 0.1f).Level(t), 0.001f);

    [Fact]
    public void An_exponential_envelope_falls_to_one_over_e_per_time_constant_and_a_sweep_glides_by_pitch()
    {
        // With no attack the fall starts at time zero, so 0.2 s is one time constant and 0.4 s is
        // two.
        var env = new ExponentialEnvelope(0.2f, Attack: 0f);
        Assert.Equal(1f / MathF.E, env.Level(0.2f), 0.001f);
        Assert.Equal(1f / (MathF.E * MathF.E), env.Level(0.4f), 0.001f);

        var sweep = new PitchSweep(800f, 200f, 1f);
        Assert.Equal(400f, sweep.At(0.5f), 0.5f); // two octaves down: one octave halfway
        // Past its one-second length the sweep stays at the end pitch instead of gliding on.
        Assert.Equal(200f, sweep.At(3f));
    }

    [Theory]
    [InlineData(true, 100f, 5000f)]
    [InlineData(false, 5000f, 100f)]
    public void One_pole_filters_keep_their_band_and_cut_the_other(bool lowPass, float kept, float cut)
    {
        // Returns the filter's gain at one frequency: the RMS of a filtered full-scale sine
        // divided by the 1/sqrt(2) of an unfiltered one. The first tenth of a second is left out
        // so that the filter's settling does not count.
        float Through(float hz)
        {
            var buffer = SynthBuffer.Render(new Tone(Waveform.Sine, hz, new Adsr(0f, 0f, 1f, 0.5f, 0f)));
            var filtered = lowPass ? buffer.LowPass(1000f) : buffer.HighPass(1000f);
            return Signal.Rms(filtered.Samples.AsSpan(Rate / 10)) / (1f / MathF.Sqrt(2f));
        }
        Assert.InRange(Through(kept), 0.9f, 1.01f);
        // One pole cuts gently: five times above a 1000 Hz cutoff, the low-pass gain is about
        // 1/sqrt(26), or 0.2, so the band has a floor as well as a ceiling.
        Assert.InRange(Through(cut), 0.05f, 0.25f);
    }

    /// <summary>
    /// Each row holds a name, a maker that takes a seed, and the shortest and longest allowed
    /// length in seconds. Click and coin ignore the seed. Music must be exactly 2 bars * 4 beats *
    /// 0.5 s = 4 s at 120 bpm. The names matter, because the test below picks out the loops by
    /// them.
    /// </summary>
    public static TheoryData<string, Func<int, AudioClip>, float, float> Recipes => new()
    {
        { "gunshot", s => SoundRecipes.Gunshot(s), 0.3f, 0.7f },
        { "explosion", s => SoundRecipes.Explosion(s), 1.5f, 3f },
        { "click", _ => SoundRecipes.Click(), 0.01f, 0.05f },
        { "coin", _ => SoundRecipes.Coin(), 0.3f, 0.6f },
        { "footstep", s => SoundRecipes.Footstep(s), 0.1f, 0.3f },
        { "music", s => SoundRecipes.MusicLoop(120f, 2, s), 4f, 4f },
        { "ambience hum", s => SoundRecipes.Ambience(AmbienceKind.StationHum, seed: s), 8f, 8f },
        { "ambience wind", s => SoundRecipes.Ambience(AmbienceKind.DesertWind, seed: s), 8f, 8f },
        { "ambience night", s => SoundRecipes.Ambience(AmbienceKind.NightForest, seed: s), 8f, 8f },
    };

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Recipes_make_audible_unclipped_sounds_that_repeat_for_a_seed(string name, Func<int, AudioClip> make, float minSeconds, float maxSeconds)
    {
        var clip = make(3);
        Assert.InRange(clip.Length, minSeconds - 0.001f, maxSeconds + 0.001f);
        Assert.InRange(Signal.Peak(clip.ToSamples()), 0.3f, 0.95f);
        Assert.True(Signal.Rms(clip.ToSamples()) > 0.01f, name);
        Assert.Equal(clip.ToSamples(), make(3).ToSamples());
        bool loops = name == "music" || name.StartsWith("ambience");
        // A one-shot has to fade to near silence by its last sample, or its stop would click;
        // loops are excused here and checked at the seam instead.
        Assert.True(Math.Abs(clip.Sample(clip.SampleCount - 1)) < 0.01f || loops, $"{name} ends on {clip.Sample(clip.SampleCount - 1)}");
        // A loop's end runs on into its start: no click at the seam.
        if (loops) Assert.True(Math.Abs(clip.Sample(clip.SampleCount - 1) - clip.Sample(0)) < 0.05f, $"{name} jumps {clip.Sample(clip.SampleCount - 1)} -> {clip.Sample(0)} at the seam");
    }

    [Theory]
    [InlineData("gunshot")]
    [InlineData("explosion")]
    [InlineData("footstep")]
    [InlineData("music")]
    public void Seeded_recipes_differ_between_seeds(string name)
    {
        Func<int, AudioClip> make = name switch
        {
            "gunshot" => s => SoundRecipes.Gunshot(s),
            "explosion" => s => SoundRecipes.Explosion(s),
            "footstep" => s => SoundRecipes.Footstep(s),
            _ => s => SoundRecipes.MusicLoop(100f, 4, s),
        };
        Assert.NotEqual(make(1).ToSamples(), make(2).ToSamples());
    }

    [Fact]
    public void A_music_loop_is_bars_of_four_beats_and_loops_without_a_seam()
    {
        var clip = SoundRecipes.MusicLoop(bpm: 96f, bars: 4, seed: 9);
        // Sixteen beats at 96 bpm last 16 * 0.625 = 10 s.
        Assert.Equal(4 * 4 * 60f / 96f, clip.Length, 0.001f);

        using var rig = new AudioRig();
        var source = rig.Source(clip, s => s.Loop = true);
        source.Play();
        // Starting 0.05 s before the end puts the seam in the middle of the 0.1 s render: at 44100
        // Hz, sample 2204 is the last before it and 2205 the first after.
        source.Time = clip.Length - 0.05f;
        var across = rig.RenderLeft(0.1f);
        float seam = MathF.Abs(across[2205] - across[2204]);
        // The clip's own mean step between samples sets the scale, so the seam is judged against
        // how fast this music normally moves.
        float typical = 0f;
        for (int i = 1; i < clip.FrameCount; i++) typical += MathF.Abs(clip.Sample(i) - clip.Sample(i - 1));
        typical /= clip.FrameCount;
        Assert.True(seam < typical * 4f, $"seam {seam}, typical {typical}");
        Assert.True(Signal.Rms(across.AsSpan(2205)) > 0.01f); // sound goes on past the seam
    }
}
