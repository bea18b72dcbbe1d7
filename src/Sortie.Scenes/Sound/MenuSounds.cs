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

    // The music is held only while the menus may need it: a mission lets it go (3-4 MB), and the
    // menu makes it again if the collector has taken it by then.
    private static readonly object musicLock = new();
    private static AudioClip[]? musicHeld;
    private static readonly WeakReference<AudioClip[]?> musicMade = new(null);
    private static bool musicReleased;

    private static readonly Lazy<AudioClip[]> clicks = new(() => new[]
    {
        SoundRecipes.Click(),
        Blip("back", 620f, 420f),
        Blip("toggle", 1100f, 1500f),
        SoundRecipes.Coin(),
        Swish(),
    });

    /// <summary>The menus' music; held from now until <see cref="ReleaseMusic"/>.</summary>
    public static AudioClip[] Music
    {
        get
        {
            lock (musicLock)
            {
                musicReleased = false;
                return musicHeld = MadeMusic();
            }
        }
    }

    /// <summary>Makes the music ahead of the menu (any thread); not if a mission has opened meanwhile.</summary>
    public static void MakeMusicAhead()
    {
        lock (musicLock)
            if (!musicReleased) musicHeld = MadeMusic();
    }

    /// <summary>Whether the music is held now (between a menu and the next mission).</summary>
    public static bool IsMusicHeld
    {
        get { lock (musicLock) return musicHeld != null; }
    }

    /// <summary>Lets the music go while no menu is open.</summary>
    public static void ReleaseMusic()
    {
        lock (musicLock)
        {
            musicReleased = true;
            musicHeld = null;
        }
    }

    private static AudioClip[] MadeMusic()
    {
        if (musicHeld != null) return musicHeld;
        if (musicMade.TryGetTarget(out var alive)) return alive;
        var made = new[]
        {
            SoundRecipes.MusicLoop(bpm: 92f, bars: 8, seed: 3),
            SoundRecipes.MusicLoop(bpm: 116f, bars: 4, seed: 7),
            SoundRecipes.MusicLoop(bpm: 84f, bars: 4, seed: 11),
        };
        musicMade.SetTarget(made);
        return made;
    }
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
