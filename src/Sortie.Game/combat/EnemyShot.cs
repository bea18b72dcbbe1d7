using Sortie.Engine;
using Sortie.Engine.Audio;

namespace Sortie.Game.Combat;

/// <summary>What the game's own enemies (soldiers and bosses) do when their shooting animation fires or they die.</summary>
internal static class EnemyShot
{
    /// <summary>The gun sound, and a hit on the player by chance: accuracy 1 always hits, 0 never.</summary>
    public static void Fire(AudioSource? source, AudioClip? gunSound, float hitAccuracy, float damage, SceneObject? player)
    {
        if (source != null) source.PlayOneShot(gunSound);
        if (GameRuntime.Current.Random.Value() > 1f - hitAccuracy) player?.Send("Damage", damage, requireReceiver: false);
    }

    /// <summary>The death sound plays at the pitch of the time scale, so a slowed death sounds slowed.</summary>
    public static void MatchPitchToTime(AudioSource source) =>
        source.Pitch = MathF.Max(GameRuntime.Current.Clock.TimeScale, AudioSource.MinPitch);
}
