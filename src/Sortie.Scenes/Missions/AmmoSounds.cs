/*
 * Synthesises two short clips from tones and filtered noise. Each is built when its property is
 * first read and the same clip is returned afterwards, so the first read bears the cost of the
 * synthesis.
 */
using Sortie.Engine.Audio;
using Sortie.Engine.Audio.Synth;

namespace Sortie.Scenes.Missions;

/// <summary>The ammunition's sounds, synthesised once: the dry click of an empty gun and the pick-up's two rising clacks.</summary>
internal static class AmmoSounds
{
    private const int Rate = SoundRecipes.Rate;

    /// <summary>
    /// The noise is rendered on its own so the high-pass filter leaves the 2600 Hz tone untouched.
    /// Levelling comes after the mix, because it has to see the combined peak.
    /// </summary>
    private static readonly Lazy<AudioClip> dry = new(() =>
        new SynthBuffer(0.08f, Rate)
            .Add(new Tone(Waveform.Square, 2600f, new ExponentialEnvelope(0.006f, 0.0003f), 0.4f))
            .Mix(SynthBuffer.Render(new Tone(Waveform.Noise, 0f, new ExponentialEnvelope(0.01f, 0.0003f)), 3, Rate).HighPass(3500f), 0f, 0.5f)
            .Normalize(0.55f).FadeOut(0.01f).ToClip("empty click"));

    /// <summary>
    /// The tones enter at 0, 0.09 and 0.17 seconds, each 1.5 times the pitch before it: 700, 1050,
    /// 1575 Hz.
    /// </summary>
    private static readonly Lazy<AudioClip> pickup = new(() =>
        new SynthBuffer(0.32f, Rate)
            .Add(new Tone(Waveform.Square, 700f, new ExponentialEnvelope(0.025f, 0.0005f), 0.45f))
            .Add(new Tone(Waveform.Square, 1050f, new ExponentialEnvelope(0.03f, 0.0005f), 0.45f), 0.09f)
            .Add(new Tone(Waveform.Sine, 1575f, new ExponentialEnvelope(0.05f, 0.001f), 0.5f), 0.17f)
            .Mix(SynthBuffer.Render(new Tone(Waveform.Noise, 0f, new ExponentialEnvelope(0.015f, 0.0005f)), 5, Rate).HighPass(2200f), 0f, 0.4f)
            .Normalize(0.7f).FadeOut(0.03f).ToClip("ammo pick-up"));

    public static AudioClip Dry => dry.Value;
    public static AudioClip PickUp => pickup.Value;
}
