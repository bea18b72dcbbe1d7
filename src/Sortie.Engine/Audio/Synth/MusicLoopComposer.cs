/*
 * Composes a looping piece of music in 4/4 from a tempo, a bar count and a seed. Compose draws a
 * root and a four-chord progression, then lays bass, chord and drums for each bar into one shared
 * buffer, which it normalizes at the end. One random generator is passed by reference through the
 * bars, so adding, removing or reordering a draw changes what later draws give for the same seed.
 * Parts are mixed with wrap on, as notes in the last bar can ring past the end.
 */
namespace Sortie.Engine.Audio.Synth;

/// <summary>Writes <see cref="SoundRecipes.MusicLoop"/>: a minor-key progression over a simple beat.</summary>
internal static class MusicLoopComposer
{
    private static readonly int[] MinorScale = { 0, 2, 3, 5, 7, 8, 10 };
    private static readonly float[] Roots = { 55f, 61.74f, 65.41f, 73.42f, 82.41f }; // A1 B1 C2 D2 E2
    private static readonly int[][] Progressions = { new[] { 0, 5, 2, 6 }, new[] { 0, 3, 5, 4 }, new[] { 0, 5, 3, 4 }, new[] { 0, 6, 5, 6 } };

    public static AudioClip Compose(float bpm, int bars, int seed, int rate)
    {
        // The negated range also rejects NaN, which fails both comparisons.
        if (!(bpm is >= 40f and <= 240f)) throw new ArgumentOutOfRangeException(nameof(bpm), bpm, "40 to 240 beats a minute");
        if (bars is < 1 or > 32) throw new ArgumentOutOfRangeException(nameof(bars), bars, "1 to 32 bars");
        var rng = new SynthRandom(seed);
        float root = Roots[rng.Index(Roots.Length)];
        var progression = Progressions[rng.Index(Progressions.Length)];
        float beat = 60f / bpm;
        var song = new SynthBuffer(bars * 4 * beat, rate);
        for (int bar = 0; bar < bars; bar++)
        {
            // The progression restarts every four bars, so a count such as 6 ends partway through
            // it.
            int degree = progression[bar % progression.Length];
            float start = bar * 4 * beat;
            Bass(song, root * Interval(degree, 0), start, beat, ref rng);
            Chord(song, root * 4f, degree, start, beat);
            Drums(song, start, beat, ref rng);
        }
        return song.Normalize(0.8f).ToClip($"music {bpm:0} bpm {bars} bars {seed}");
    }

    /// <summary>Frequency ratio of the scale note <paramref name="steps"/> above degree <paramref name="degree"/>.</summary>
    private static float Interval(int degree, int steps)
    {
        // Degree 5 with 4 steps gives index 9: scale entry 2 (3 semitones) plus one octave, 15
        // semitones, a ratio of about 2.38.
        int index = degree + steps;
        int semitones = MinorScale[index % 7] + 12 * (index / 7);
        return MathF.Pow(2f, semitones / 12f);
    }

    private static void Bass(SynthBuffer song, float hz, float start, float beat, ref SynthRandom rng)
    {
        var note = new Adsr(0.005f, 0.08f, 0.6f, beat * 0.3f, 0.05f);
        // The extra note length leaves room for the last eighth to ring out before the whole line
        // is filtered.
        var line = new SynthBuffer(4 * beat + note.Length, song.SampleRate);
        for (int eighth = 0; eighth < 8; eighth++)
        {
            // Only off-beat eighths draw a number, four a bar, because the && short-circuits.
            float octave = eighth % 2 == 1 && rng.Value() < 0.4f ? 2f : 1f;
            line.Add(new Tone(Waveform.Saw, hz * octave, note, 0.5f), eighth * beat / 2);
        }
        song.Mix(line.LowPass(500f), start, 1f, wrap: true);
    }

    private static void Chord(SynthBuffer song, float tonic, int degree, float start, float beat)
    {
        // The pad lasts 0.23 s longer than the bar, so its release overlaps the next chord.
        var pad = new Adsr(0.03f, 0.2f, 0.6f, 4 * beat - 0.25f, 0.25f);
        for (int voice = 0; voice < 3; voice++)
            song.Add(new Tone(Waveform.Triangle, tonic * Interval(degree, voice * 2), pad, 0.12f), start, wrap: true);
    }

    private static void Drums(SynthBuffer song, float start, float beat, ref SynthRandom rng)
    {
        var kick = new Tone(Waveform.Sine, new PitchSweep(150f, 45f, 0.08f), new ExponentialEnvelope(0.09f), 0.9f);
        var snare = SynthBuffer.Render(new Tone(Waveform.Noise, 0f, new ExponentialEnvelope(0.06f)), 11, song.SampleRate).HighPass(1500f);
        var hat = SynthBuffer.Render(new Tone(Waveform.Noise, 0f, new ExponentialEnvelope(0.012f)), 23, song.SampleRate).HighPass(6000f);
        song.Add(kick, start, wrap: true).Add(kick, start + 2 * beat, wrap: true);
        if (rng.Value() < 0.5f) song.Add(kick, start + 2.5f * beat, wrap: true);
        song.Mix(snare, start + beat, 0.45f, wrap: true).Mix(snare, start + 3 * beat, 0.45f, wrap: true);
        for (int eighth = 0; eighth < 8; eighth++)
            song.Mix(hat, start + eighth * beat / 2, rng.Range(0.15f, 0.3f), wrap: true);
    }
}
