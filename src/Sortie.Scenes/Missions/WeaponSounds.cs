/*
 * Makes weapon sounds from filtered noise and short tones, without any recorded audio. Fire, Click
 * and EnemyReload look in one shared cache and synthesise a clip only when its key is missing.
 * Fire picks a swish or a shot by weapon name, and Shot takes its figures from Voice.
 */
using System.Collections.Concurrent;
using Sortie.Engine.Audio;
using Sortie.Engine.Audio.Synth;

namespace Sortie.Scenes.Missions;

/// <summary>Each weapon's own fire sound and the reload clicks, synthesised once and cached by name.</summary>
internal static class WeaponSounds
{
    private const int Rate = SoundRecipes.Rate;
    /// <summary>
    /// Keys start with "fire " or "reload " to keep the kinds apart. Threads racing on a missing
    /// key may both synthesise it, but both receive the one stored clip.
    /// </summary>
    private static readonly ConcurrentDictionary<string, AudioClip> cache = new();

    // Body cut-off (Hz), thump pitch (Hz), tail (s) and crack share of each weapon's shot.
    private static (float Body, float Thump, float Tail, float Crack) Voice(string weaponName) => weaponName switch
    {
        "2Pistol" => (3200f, 210f, 0.06f, 0.9f),
        "3Shotgun" => (1400f, 95f, 0.16f, 0.6f),
        "6SubMachineGun" => (3600f, 240f, 0.04f, 0.8f),
        "4AssaultRifle" => (2600f, 160f, 0.08f, 0.9f),
        "9AutoShotgun" => (1600f, 110f, 0.13f, 0.6f),
        "10HeavyMachineGun" => (1900f, 120f, 0.11f, 0.8f),
        "7GatlingGun" => (2900f, 180f, 0.035f, 0.7f),
        "8AssaultSniper" => (2200f, 80f, 0.22f, 1f),
        "11GrenadeLauncherGun123" => (700f, 60f, 0.12f, 0.2f),
        _ => (2400f, 150f, 0.08f, 0.8f),
    };

    /// <summary>
    /// A name not listed falls through to Shot and then to Voice's default figures, so a new weapon
    /// has a sound before it is tuned.
    /// </summary>
    public static AudioClip Fire(string weaponName) => cache.GetOrAdd("fire " + weaponName, _ => weaponName switch
    {
        "1Knife" => Swish(weaponName, 0.09f, 3000f),
        "5GrenadeThrow" => Swish(weaponName, 0.2f, 900f),
        _ => Shot(weaponName),
    });

    /// <summary>A metallic click of the reload: higher for the light parts, lower for the heavy ones.</summary>
    public static AudioClip Click(float hz) => cache.GetOrAdd($"reload {hz}", _ => ClickSound(hz).ToClip($"reload click {hz}"));

    /// <summary>An enemy's magazine change: the release, the new magazine seated, the bolt; timed to its reload motion.</summary>
    public static AudioClip EnemyReload => cache.GetOrAdd("enemy reload", _ =>
        new SynthBuffer(1.8f, Rate)
            .Mix(ClickSound(1300f), 0.3f, 0.8f)
            .Mix(ClickSound(1000f), 1.35f)
            .Mix(ClickSound(700f), 1.62f, 0.9f)
            .Normalize(0.7f).ToClip("enemy reload"));

    /// <summary>
    /// The pitch, cut to a whole number, also seeds the noise, so equal pitches give identical
    /// clicks.
    /// </summary>
    private static SynthBuffer ClickSound(float hz) =>
        new SynthBuffer(0.12f, Rate)
            .Add(new Tone(Waveform.Square, hz, new ExponentialEnvelope(0.012f, 0.0005f), 0.5f))
            .Mix(SynthBuffer.Render(new Tone(Waveform.Noise, 0f, new ExponentialEnvelope(0.02f, 0.0005f)), (int)hz, Rate).HighPass(2500f), 0f, 0.6f)
            .Normalize(0.7f).FadeOut(0.01f);

    private static AudioClip Shot(string weaponName)
    {
        var v = Voice(weaponName);
        // Derived from the name so that a weapon sounds the same in each run, which string hash
        // codes would not ensure. "2Pistol" gives 7 * 31 + 50 = 267, and the body uses 268 so its
        // noise differs from the crack's. The name must not be empty.
        int seed = weaponName.Length * 31 + weaponName[0];
        var crack = SynthBuffer.Render(new Tone(Waveform.Noise, 0f, new ExponentialEnvelope(0.02f, 0.0005f)), seed, Rate).HighPass(1800f);
        var body = SynthBuffer.Render(new Tone(Waveform.Noise, 0f, new ExponentialEnvelope(v.Tail)), seed + 1, Rate).LowPass(v.Body);
        var thump = new Tone(Waveform.Sine, new PitchSweep(v.Thump, v.Thump * 0.3f, 0.12f), new ExponentialEnvelope(v.Tail * 0.8f));
        // Length grows with the tail: 0.61 s for the pistol's 0.06. The fade follows Normalize, so
        // the level is set before the end is softened.
        return new SynthBuffer(0.25f + v.Tail * 6f, Rate)
            .Mix(crack, 0f, v.Crack).Mix(body, 0f, 0.85f).Add(thump, 0f, seed)
            .Normalize(0.9f).FadeOut(0.03f).ToClip($"{weaponName} shot");
    }

    /// <summary>
    /// The two filters leave a band from a fifth of the cutoff up to the cutoff: 600 to 3000 Hz for
    /// the knife, in a 0.27 s clip.
    /// </summary>
    private static AudioClip Swish(string weaponName, float seconds, float cutoff) =>
        new SynthBuffer(seconds * 3f, Rate)
            .Mix(SynthBuffer.Render(new Tone(Waveform.Noise, 0f, new ExponentialEnvelope(seconds * 0.5f, seconds * 0.4f)), 7, Rate).LowPass(cutoff).HighPass(cutoff * 0.2f))
            .Normalize(0.6f).FadeOut(0.02f).ToClip($"{weaponName} swish");
}
