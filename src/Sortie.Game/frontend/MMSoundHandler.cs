using Sortie.Engine;
using Sortie.Engine.Audio;
using Sortie.Engine.Settings;
using Sortie.Game.Profile;

namespace Sortie.Game.Frontend;

/// <summary>
/// The menus' sound: one source plays the current panel's music, clicks play over it, and the
/// stored sound setting mutes or unmutes every source of the scene. Switches sound on at the first run.
/// </summary>
public sealed class MMSoundHandler : Behaviour, Sortie.Game.Platform.IMenuClickSound
{
    public const int MainMenuMusic = 0;
    public const int LevelChoiceMusic = 1;
    public const int ThirdMusic = 2;

    private static readonly RuntimeInstance<MMSoundHandler> instance = new();

    public static MMSoundHandler? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    /// <summary>The source on this object, taken on creation.</summary>
    public AudioSource? source;
    /// <summary>Panel music: [0] main menu, [1] level choice, [2] the third clip.</summary>
    public AudioClip?[] clips = Array.Empty<AudioClip?>();
    /// <summary>Click effects by index; the store uses 3 (buy) and 4 (page change).</summary>
    public AudioClip?[] clickClip = Array.Empty<AudioClip?>();
    public bool SoundSetUp, Once;

    protected override void Created()
    {
        ApplySoundDefault();
        Instance = this;
        source = GetComponent<AudioSource>();
    }

    // The runtime's slot keeps a destroyed handler until the next menu: it must not keep the music with it.
    protected override void Destroyed()
    {
        clips = Array.Empty<AudioClip?>();
        source = null;
    }

    protected override void Activated()
    {
        switch (SettingsStore.GetInt(ProfileKeys.IsSound))
        {
            case 0: SetAllAudioSource(true); break;
            case 1: SetAllAudioSource(false); break;
        }
    }

    public void TriggerMMSound() => PlayMusic(MainMenuMusic);
    public void TriggerLSSound() => PlayMusic(LevelChoiceMusic);
    public void TriggerGSSound() => PlayMusic(ThirdMusic);

    /// <summary>Plays a click once over the music, which goes on.</summary>
    public void TriggerClickSoundEffect(int clickID)
    {
        if ((uint)clickID >= (uint)clickClip.Length)
        {
            Log.Line("TriggerClickSoundEffect: no click clip " + clickID);
            return;
        }
        source?.PlayOneShot(clickClip[clickID]);
    }

    /// <summary>Mutes (true) or unmutes (false) every audio source on an active object now.</summary>
    /// <summary>The first-run sound default: sound on, once; also for a mission opened without the menu.</summary>
    public static void ApplySoundDefault()
    {
        if (SettingsStore.GetInt(ProfileKeys.SoundInitialize) != 0) return;
        SettingsStore.Batch(() =>
        {
            SettingsStore.SetInt(ProfileKeys.IsSound, 1);
            SettingsStore.SetInt(ProfileKeys.SoundInitialize, 1);
        });
    }

    public static void SetAllAudioSource(bool isActive)
    {
        foreach (var s in FindObjectsOfType<AudioSource>()) s.Mute = isActive;
    }

    /// <summary>Plays a music clip from its start, replacing whatever the source played.</summary>
    private void PlayMusic(int index)
    {
        if (source == null || (uint)index >= (uint)clips.Length) return;
        source.Clip = clips[index];
        source.Play();
    }
}
