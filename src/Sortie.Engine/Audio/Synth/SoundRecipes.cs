namespace Sortie.Engine.Audio.Synth;

/// <summary>
/// Ready sounds made by code, as examples of the building blocks and as the game's stock effects.
/// Every recipe is deterministic: the same seed gives the same samples. Mono, 44.1 kHz.
/// </summary>
public static class SoundRecipes
{
    public const int Rate = 44100;

    /// <summary>A sharp crack over a noisy body and a low thump; the seed varies pitch and tail.</summary>
    public static AudioClip Gunshot(int seed = 0)
    {
        var rng = new SynthRandom(seed);
        float detune = rng.Range(0.9f, 1.1f), tail = rng.Range(0.85f, 1.15f);
        var crack = SynthBuffer.Render(new Tone(Waveform.Noise, 0f, new ExponentialEnvelope(0.025f, 0.0005f)), seed).HighPass(1800f);
        var body = SynthBuffer.Render(new Tone(Waveform.Noise, 0f, new ExponentialEnvelope(0.08f * tail)), seed + 1).LowPass(2200f * detune);
        var thump = new Tone(Waveform.Sine, new PitchSweep(170f, 48f, 0.12f).Times(detune), new ExponentialEnvelope(0.06f));
        return new SynthBuffer(0.6f, Rate)
            .Mix(crack, 0f, 0.9f).Mix(body, 0f, 0.8f).Add(thump, 0f, seed)
            .Normalize(0.9f).FadeOut(0.02f).ToClip($"gunshot {seed}");
    }

    /// <summary>A burst that rolls off into a long, low rumble.</summary>
    public static AudioClip Explosion(int seed = 0)
    {
        var rng = new SynthRandom(seed);
        float size = rng.Range(0.85f, 1.2f);
        var blast = SynthBuffer.Render(new Tone(Waveform.Noise, 0f, new ExponentialEnvelope(0.35f * size, 0.004f)), seed).LowPass(500f).LowPass(900f);
        var crack = SynthBuffer.Render(new Tone(Waveform.Noise, 0f, new ExponentialEnvelope(0.04f)), seed + 1).HighPass(1200f);
        var rumble = new Tone(Waveform.Sine, new PitchSweep(75f, 28f, 1.2f).Times(1f / size), new ExponentialEnvelope(0.5f * size, 0.01f), 0.8f);
        return new SynthBuffer(2.6f, Rate)
            .Mix(blast, 0f, 1f).Mix(crack, 0f, 0.35f).Add(rumble, 0f, seed)
            .Normalize(0.9f).FadeOut(0.1f).ToClip($"explosion {seed}");
    }

    /// <summary>A short, dry tick for buttons.</summary>
    public static AudioClip Click() =>
        new SynthBuffer(0.04f, Rate)
            .Add(new Tone(Waveform.Square, 1900f, new ExponentialEnvelope(0.005f, 0.0003f), 0.6f))
            .Add(new Tone(Waveform.Noise, 0f, new ExponentialEnvelope(0.002f, 0.0002f), 0.4f), 0f, 7)
            .Normalize(0.6f).FadeOut(0.005f).ToClip("click");

    /// <summary>Two bright notes, the second ringing out: a pick-up or a purchase.</summary>
    public static AudioClip Coin() =>
        new SynthBuffer(0.5f, Rate)
            .Add(new Tone(Waveform.Square, 988f, new Adsr(0.002f, 0.02f, 0.7f, 0.05f, 0.01f), 0.5f))
            .Add(new Tone(Waveform.Square, 1319f, new ExponentialEnvelope(0.12f), 0.5f), 0.08f)
            .LowPass(6000f).Normalize(0.5f).FadeOut(0.03f).ToClip("coin");

    /// <summary>A soft, dull scuff; vary the seed between steps so they never sound the same.</summary>
    public static AudioClip Footstep(int seed = 0)
    {
        var rng = new SynthRandom(seed);
        float tone = rng.Range(0.8f, 1.25f);
        var scuff = SynthBuffer.Render(new Tone(Waveform.Noise, 0f, new ExponentialEnvelope(0.035f, 0.006f)), seed).LowPass(650f * tone);
        var thud = new Tone(Waveform.Sine, new PitchSweep(95f, 60f, 0.05f).Times(tone), new ExponentialEnvelope(0.025f, 0.003f), 0.5f);
        return new SynthBuffer(0.22f, Rate)
            .Mix(scuff).Add(thud, 0.003f, seed)
            .Normalize(0.6f).FadeOut(0.02f).ToClip($"footstep {seed}");
    }

    /// <summary>
    /// A loop of bass, chords and drums, <paramref name="bars"/> bars of four beats long; key and
    /// chords come from the seed. Notes that ring past the end continue at the start, so it loops
    /// without a seam.
    /// </summary>
    public static AudioClip MusicLoop(float bpm = 120f, int bars = 4, int seed = 0) => MusicLoopComposer.Compose(bpm, bars, seed, Rate);
}
