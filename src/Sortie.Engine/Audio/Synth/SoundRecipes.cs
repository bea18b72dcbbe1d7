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

    /// <summary>A step (vary the seed between steps so they never sound the same): a scuff of noise under <paramref name="brightness"/> Hz over a thud from <paramref name="thudHz"/> (a hard floor is bright, earth dull).</summary>
    public static AudioClip Footstep(int seed = 0, float brightness = 650f, float thudHz = 95f)
    {
        var rng = new SynthRandom(seed);
        float tone = rng.Range(0.8f, 1.25f);
        var scuff = SynthBuffer.Render(new Tone(Waveform.Noise, 0f, new ExponentialEnvelope(0.035f, 0.006f)), seed).LowPass(brightness * tone);
        var thud = new Tone(Waveform.Sine, new PitchSweep(thudHz, thudHz * 0.63f, 0.05f).Times(tone), new ExponentialEnvelope(0.025f, 0.003f), 0.5f);
        return new SynthBuffer(0.22f, Rate)
            .Mix(scuff).Add(thud, 0.003f, seed)
            .Normalize(0.6f).FadeOut(0.02f).ToClip($"footstep {seed}");
    }

    /// <summary>
    /// A quiet loop under an environment's level: a station's mains hum, desert wind in gusts, or a
    /// night wind with crickets. The last half second is folded into the start, so it loops without a seam.
    /// </summary>
    public static AudioClip Ambience(AmbienceKind kind, float seconds = 8f, int seed = 0)
    {
        int length = (int)(seconds * Rate), fold = Rate / 2;
        var rng = new SynthRandom(seed);
        var samples = new float[length + fold];
        float low = 0f, lower = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / Rate;
            float noise = rng.Range(-1f, 1f);
            low += (noise - low) * 0.04f;
            lower += (low - lower) * 0.04f;
            float swell = MathF.Sin(2f * MathF.PI * t / seconds);
            samples[i] = kind switch
            {
                AmbienceKind.StationHum => 0.5f * MathF.Sin(2f * MathF.PI * 50f * t) + 0.22f * MathF.Sin(2f * MathF.PI * 100f * t)
                    + 0.08f * MathF.Sin(2f * MathF.PI * 150f * t) + 1.2f * low * (1f + 0.2f * swell),
                AmbienceKind.DesertWind => 4f * lower * (0.65f + 0.35f * swell) + 0.6f * low,
                _ => 2.5f * lower * (0.7f + 0.3f * swell) + Cricket(t),
            };
        }
        for (int i = 0; i < fold; i++)
        {
            float k = (float)i / fold;
            samples[i] = samples[i] * k + samples[length + i] * (1f - k);
        }
        var buffer = new SynthBuffer(seconds, Rate);
        Array.Copy(samples, buffer.Samples, Math.Min(length, buffer.Length));
        return buffer.Normalize(0.5f).ToClip($"ambience {kind}");
    }

    // Three quick chirps every 0.8 s, high and thin.
    private static float Cricket(float t)
    {
        float inBeat = t % 0.8f;
        if (inBeat > 0.12f || inBeat % 0.04f > 0.025f) return 0f;
        return 0.12f * MathF.Sin(2f * MathF.PI * 4300f * t);
    }

    /// <summary>
    /// A loop of bass, chords and drums, <paramref name="bars"/> bars of four beats long; key and
    /// chords come from the seed. Notes that ring past the end continue at the start, so it loops
    /// without a seam.
    /// </summary>
    public static AudioClip MusicLoop(float bpm = 120f, int bars = 4, int seed = 0) => MusicLoopComposer.Compose(bpm, bars, seed, Rate);
}

/// <summary>The kinds of ambient bed: one per environment.</summary>
public enum AmbienceKind { StationHum, DesertWind, NightForest }
