using Sortie.Engine.Audio;

namespace Sortie.Game.Combat;

/// <summary>What the reload sound components share: the tag of their source and playing a clip once.</summary>
public static class ReloadSound
{
    public const string SourceTag = "WeaponSource";

    /// <summary>Plays <paramref name="clip"/> once on <paramref name="source"/>; silent without either.</summary>
    public static void Play(AudioSource? source, AudioClip? clip)
    {
        if (source != null && clip != null) source.PlayOneShot(clip);
    }
}
