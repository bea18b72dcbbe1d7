using Sortie.Engine.Audio;
using Sortie.Engine.Audio.Synth;

namespace Sortie.Scenes;

/// <summary>
/// The menus' music and clicks, synthesised once per process and shared (clips are immutable).
/// Music: [0] main menu, [1] level choice, [2] the store. Clicks: see <see cref="MenuClicks"/>.
/// </summary>
public static class MenuSounds
{
    private const int Rate = SoundRecipes.Rate;

    private static readonly Lazy<AudioClip[]> music = new(() => new[]
    {
        SoundRecipes.MusicLoop(bpm: 92f, bars: 8, seed: 3),
        SoundRecipes.MusicLoop(bpm: 116f, bars: 4, seed: 7),
        SoundRecipes.MusicLoop(bpm: 84f, bars: 4, seed: 11),
    });

    private static readonly Lazy<AudioClip[]> clicks = new(() => new[]
    {
        SoundRecipes.Click(),
        Blip("back", 620f, 420f),
        Blip("toggle", 1100f, 1500f),
        SoundRecipes.Coin(),
        Swish(),
    });

    public static AudioClip[] Music => music.Value;
    public static AudioClip[] Clicks => clicks.Value;

    /// <summary>A short sine blip gliding between two pitches.</summary>
    private static AudioClip Blip(string name, float from, float to) =>
        new SynthBuffer(0.12f, Rate)
            .Add(new Tone(Waveform.Sine, new PitchSweep(from, to, 0.06f), new ExponentialEnvelope(0.02f, 0.001f), 0.7f))
            .Add(new Tone(Waveform.Triangle, new PitchSweep(from * 2f, to * 2f, 0.06f), new ExponentialEnvelope(0.012f, 0.001f), 0.2f))
            .Normalize(0.55f).FadeOut(0.01f).ToClip(name);

    /// <summary>A soft filtered-noise swish for turning a page.</summary>
    private static AudioClip Swish() =>
        new SynthBuffer(0.25f, Rate)
            .Mix(SynthBuffer.Render(new Tone(Waveform.Noise, 0f, new Adsr(0.06f, 0.05f, 0.4f, 0.02f, 0.08f)), 5).HighPass(900f).LowPass(5000f))
            .Normalize(0.45f).FadeOut(0.03f).ToClip("swish");
}
