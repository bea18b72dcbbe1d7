using Sortie.Engine;
using Sortie.Engine.Audio;

namespace Sortie.Game.Combat;

/// <summary>What the game's own enemies (soldiers and bosses) do when their shooting animation fires or they die.</summary>
internal static class EnemyShot
{
    /// <summary>
    /// The gun sound, and a hit on the player by chance: accuracy 1 always hits, 0 never. The hit is
    /// the "Damage" message as a record that names <paramref name="shooter"/>, so the player sees where it came from.
    /// </summary>
    public static void Fire(SceneObject shooter, AudioSource? source, AudioClip? gunSound, float hitAccuracy, float damage, SceneObject? player)
    {
        if (source != null) source.PlayOneShot(gunSound);
        Mission.SoundCaptions.Raise(Mission.CaptionKind.Gunfire, shooter.Transform.Position);
        bool hits = GameRuntime.Current.Random.Value() > 1f - hitAccuracy;
        if (!hits || player == null) return;
        var chest = player.Transform.Position + new System.Numerics.Vector3(0f, 1.3f, 0f);
        var direction = MathUtil.SafeNormalize(chest - shooter.Transform.Position);
        player.Send("Damage", new DamageInfo(player, shooter, shooter, damage, chest, direction), requireReceiver: false);
    }

    /// <summary>The death sound plays at the pitch of the time scale, so a slowed death sounds slowed.</summary>
    public static void MatchPitchToTime(AudioSource source) =>
        source.Pitch = MathF.Max(GameRuntime.Current.Clock.TimeScale, AudioSource.MinPitch);
}
