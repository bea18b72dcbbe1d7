namespace Sortie.Game.Mission;

public sealed partial class LevelManagerScript
{
    public const float HeadshotSignSeconds = 0.8f;

    /// <summary>An enemy's shot: one clip of <see cref="fireEffects"/> at random, at volume 0.2.</summary>
    public void TriggerFireSound()
    {
        if (source == null || fireEffects.Length == 0) return;
        source.PlayOneShot(fireEffects[Runtime.Random.Range(0, fireEffects.Length)], 0.2f);
    }

    /// <summary>Shows the headshot sign with its sound, at most once while it is shown.</summary>
    public void Headshot()
    {
        if (headshot == null || source == null) return;
        if (source.Clip == headshotSoundEffect && headshotSoundEffect != null) return;
        if (headshot.ActiveSelf) return;
        headshot.SetActive(true);
        CallLater(nameof(DisableHeadshotLogo), HeadshotSignSeconds);
        source.PlayOneShot(headshotSoundEffect, 0.6f);
    }

    public void DisableHeadshotLogo() => Show(headshot, false);

    public void PlayExplosionSoundEffect() => source?.PlayOneShot(explosionClip);

    public void PlyOnClickSound() => source?.PlayOneShot(btnClick);

    /// <summary>Stops every audio source on an active scene object.</summary>
    public void StopAllAudioSource()
    {
        foreach (var s in FindObjectsOfType<Sortie.Engine.Audio.AudioSource>()) s.Stop();
    }
}
