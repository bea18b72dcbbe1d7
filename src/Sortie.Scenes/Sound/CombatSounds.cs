using Sortie.Engine.Audio;
using Sortie.Engine.Audio.Synth;

namespace Sortie.Scenes;

/// <summary>
/// The fight's own cues, synthesised once per process: the player being hit, a headshot, the
/// player's fall as they die, and the loop that runs while a bomb is planted. Each is built to be told apart from gunfire.
/// </summary>
public static class CombatSounds
{
    private const int Rate = SoundRecipes.Rate;

    private static readonly Lazy<AudioClip> hitTaken = new(HitTaken);
    private static readonly Lazy<AudioClip> headshot = new(Headshot);
    private static readonly Lazy<AudioClip> planting = new(Planting);
    private static readonly Lazy<AudioClip> fallThud = new(FallThud);

    /// <summary>A dull body blow under a short muffled ring: heard over gunfire, never mistaken for it.</summary>
    public static AudioClip HitTakenClip => hitTaken.Value;

    /// <summary>A bright metallic ping with a crack: the head gave way.</summary>
    public static AudioClip HeadshotClip => headshot.Value;

    /// <summary>A heavy, low body fall with a short rattle of kit: the player's head meeting the ground.</summary>
    public static AudioClip FallThudClip => fallThud.Value;

    /// <summary>One second of electronic ticking over a hum, seamless when looped.</summary>
    public static AudioClip PlantingClip => planting.Value;

    private static AudioClip HitTaken()
    {
        var blow = SynthBuffer.Render(new Tone(Waveform.Noise, 0f, new ExponentialEnvelope(0.05f, 0.002f)), 31, Rate).LowPass(420f);
        var thud = new Tone(Waveform.Sine, new PitchSweep(130f, 55f, 0.14f), new ExponentialEnvelope(0.07f, 0.003f), 0.9f);
        var ring = new Tone(Waveform.Triangle, new PitchSweep(720f, 640f, 0.2f), new ExponentialEnvelope(0.06f, 0.01f), 0.25f);
        return new SynthBuffer(0.45f, Rate)
            .Mix(blow, 0f, 0.9f).Add(thud, 0f, 32).Add(ring, 0.01f, 33)
            .Normalize(0.8f).FadeOut(0.03f).ToClip("hit taken");
    }

    private static AudioClip Headshot()
    {
        var crack = SynthBuffer.Render(new Tone(Waveform.Noise, 0f, new ExponentialEnvelope(0.012f, 0.0005f)), 41, Rate).HighPass(2500f);
        var ping = new Tone(Waveform.Sine, 2637f, new ExponentialEnvelope(0.09f, 0.001f), 0.7f);
        var over = new Tone(Waveform.Sine, 3951f, new ExponentialEnvelope(0.05f, 0.001f), 0.35f);
        var low = new Tone(Waveform.Triangle, new PitchSweep(880f, 660f, 0.1f), new ExponentialEnvelope(0.06f, 0.002f), 0.3f);
        return new SynthBuffer(0.7f, Rate)
            .Mix(crack, 0f, 0.8f).Add(ping, 0.004f, 42).Add(over, 0.004f, 43).Add(low, 0f, 44)
            .Normalize(0.75f).FadeOut(0.05f).ToClip("headshot");
    }

    private static AudioClip FallThud()
    {
        var body = SynthBuffer.Render(new Tone(Waveform.Noise, 0f, new ExponentialEnvelope(0.09f, 0.003f)), 61, Rate).LowPass(220f);
        var boom = new Tone(Waveform.Sine, new PitchSweep(95f, 38f, 0.22f), new ExponentialEnvelope(0.12f, 0.004f), 1f);
        var kit = SynthBuffer.Render(new Tone(Waveform.Noise, 0f, new ExponentialEnvelope(0.035f, 0.001f)), 62, Rate).HighPass(1800f);
        return new SynthBuffer(0.6f, Rate)
            .Mix(body, 0f, 1f).Add(boom, 0f, 63).Mix(kit, 0.03f, 0.18f)
            .Normalize(0.85f).FadeOut(0.05f).ToClip("fall thud");
    }

    // Four ticks a second over a low hum whose period divides the loop, so the seam is silent.
    private static AudioClip Planting()
    {
        var buffer = new SynthBuffer(1f, Rate)
            .Add(new Tone(Waveform.Sine, 110f, new Adsr(0f, 0f, 1f, 1f, 0f), 0.25f))
            .Add(new Tone(Waveform.Triangle, 220f, new Adsr(0f, 0f, 1f, 1f, 0f), 0.08f));
        for (int i = 0; i < 4; i++)
            buffer.Add(new Tone(Waveform.Square, i == 0 ? 1760f : 1320f, new ExponentialEnvelope(0.012f, 0.001f), 0.35f), i * 0.25f, 50 + i);
        return buffer.LowPass(5000f).Normalize(0.6f).ToClip("planting");
    }
}
