/*
 * Checks how AudioClip stores float samples: they must come back within half a quantisation step
 * at any level, and values that are not finite must come back as zero.
 */
using Sortie.Engine.Audio;

namespace Sortie.Engine.Tests.Audio;

public class AudioClipTests
{
    [Theory]
    [InlineData(0.001f)]
    [InlineData(0.9f)]
    [InlineData(1f)]
    [InlineData(3f)] // louder than full scale: kept, not clipped
    public void A_clip_gives_back_its_samples_within_half_a_step_at_any_level(float amplitude)
    {
        var samples = Enumerable.Range(0, 1764).Select(i => amplitude * MathF.Sin(i * 0.0213f + i % 2)).ToArray();
        var clip = AudioClip.FromSamples("tone", samples, 2, 44100);

        // The step grows with the peak but has a floor of 1/32768, and 1% is added for rounding.
        // At amplitude 3 this allows about 0.0000462, at 0.001 about 0.0000154.
        float halfStep = MathF.Max(amplitude / 32767, 1f / 32768) / 2 * 1.01f;
        Assert.Equal(samples.Length, clip.SampleCount);
        for (int i = 0; i < samples.Length; i++)
            Assert.True(MathF.Abs(samples[i] - clip.Sample(i)) <= halfStep, $"sample {i}: {samples[i]} came back {clip.Sample(i)}");
        Assert.Equal(Signal.Peak(samples), Signal.Peak(clip.ToSamples()), halfStep);
    }

    [Fact]
    public void Samples_that_are_not_finite_become_silence()
    {
        var clip = AudioClip.FromSamples("bad", new[] { 0.5f, float.NaN, float.PositiveInfinity, -0.25f }, 1, 8000);
        Assert.Equal(new[] { 0.5f, 0f, 0f, -0.25f }, clip.ToSamples());
    }
}
