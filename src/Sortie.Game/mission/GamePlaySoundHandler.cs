using Sortie.Engine;
using Sortie.Engine.Audio;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Game.Profile;

namespace Sortie.Game.Mission;

/// <summary>
/// The mission's sound: music on <see cref="source"/>, effects on <see cref="otherSource"/>, and the
/// stored sound setting applied to every audio source by muting. Its scene object bears the tag "GP_SoundManager".
/// </summary>
public sealed class GamePlaySoundHandler : Behaviour
{
    public const string SoundManagerTag = "GP_SoundManager";

    private static readonly RuntimeInstance<GamePlaySoundHandler> live = new();

    public static GamePlaySoundHandler? Instance
    {
        get => live.Value;
        set => live.Value = value;
    }

    public AudioSource? source;
    public AudioClip[] deathClip = Array.Empty<AudioClip>();
    /// <summary>[0] background, [1] victory, [2] failure music.</summary>
    public AudioClip?[] BGSoundsEffect = new AudioClip?[3];
    public AudioSource? otherSource;
    public AudioClip? plantingSound;
    public AudioClip? explosionEffect;
    public AudioClip? coinEffect;
    public AudioClip? throwSoundEffect;
    public Image? btnSoundImage;
    /// <summary>[0] sound off, [1] sound on.</summary>
    public Picture?[] OnOffSprites = new Picture?[2];

    /// <summary>The component on the tagged object, as most callers reach it.</summary>
    public static GamePlaySoundHandler? FindByTag() =>
        SceneObject.FindWithTag(SoundManagerTag)?.GetComponent<GamePlaySoundHandler>();

    protected override void Created()
    {
        Instance = this;
        source = GetComponent<AudioSource>();
    }

    protected override void Activated()
    {
        int stored = PlayerProfile.Of(Runtime).GetInt(ProfileKeys.IsSound);
        if (stored is 0 or 1) ApplySound(stored == 1);
    }

    /// <summary>Mutes (true) or unmutes every audio source on an active object now.</summary>
    public static void SetAllAudioSource(bool isActive)
    {
        foreach (var s in FindObjectsOfType<AudioSource>()) s.Mute = isActive;
    }

    /// <summary>The HUD sound button: any stored value other than 0 counts as on.</summary>
    public void BtnOnSoundClick()
    {
        bool on = PlayerProfile.Of(Runtime).GetInt(ProfileKeys.IsSound) == 0;
        PlayerProfile.Of(Runtime).SetInt(ProfileKeys.IsSound, on ? 1 : 0);
        ApplySound(on);
    }

    private void ApplySound(bool on)
    {
        SetAllAudioSource(!on);
        if (btnSoundImage != null) btnSoundImage.Picture = OnOffSprites[on ? 1 : 0];
    }

    public void TriggerBGSoundEffect(int soundID)
    {
        if (source == null || soundID < 0 || soundID >= BGSoundsEffect.Length) return;
        source.Clip = BGSoundsEffect[soundID];
        source.Play();
    }

    public void TriggerDeathSoundEffect()
    {
        if (otherSource == null || deathClip.Length == 0) return;
        otherSource.PlayOneShot(deathClip[Runtime.Random.Range(0, deathClip.Length)]);
    }

    public void PlayPlantingSound()
    {
        if (otherSource == null) return;
        otherSource.Clip = plantingSound;
        otherSource.Play();
        otherSource.Loop = true;
    }

    public void StopPlantingSound()
    {
        if (otherSource == null) return;
        otherSource.Stop();
        otherSource.Loop = false;
    }

    public void PlayExplosionEffect() => otherSource?.PlayOneShot(explosionEffect);

    public void PlayRandomCoinEffect() => otherSource?.PlayOneShot(coinEffect, Runtime.Random.Range(0.3f, 0.8f));

    public void TriggerMissionFailedSoundEffect()
    {
        if (source == null) return;
        source.Mute = false;
        source.Clip = BGSoundsEffect.Length > 2 ? BGSoundsEffect[2] : null;
        source.Play();
    }

    public void TriggerThrowEffectGrenade()
    {
        source?.PlayOneShot(throwSoundEffect);
        Log.Line("Trigger Throw Effect");
    }
}
