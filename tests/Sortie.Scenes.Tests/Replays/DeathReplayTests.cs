using System.Numerics;
using Sortie.Engine;
using Sortie.Fps.Damage;
using Sortie.Fps.Input;
using Sortie.Game.Mission;
using Sortie.Scenes.Levels;

namespace Sortie.Scenes.Tests.Replays;

/// <summary>A mission lost by walking into the enemies' fire replays to the same world through the fall and the failed screen.</summary>
public class DeathReplayTests
{
    [Fact]
    public void A_mission_lost_in_the_open_replays_to_the_same_hash_through_the_fall_and_the_failed_screen()
    {
        int? diedAt = null, failedAt = null;
        var replay = RecordedMission.Record(LevelEnvironment.Turren, 1, frames: 3000,
            edit: (_, c) => new PlayerCommand { Move = new Vector2(0f, 1f), Look = c.Look * 0.2f },
            watch: (rt, i) =>
            {
                if (diedAt == null && Component.FindObjectOfType<PlayerDamageHandler>() is { IsDead: true }) diedAt = i;
                if (failedAt == null && PlayerManager.Instance?.missionFailedScreen is { ActiveSelf: true }) failedAt = i;
            });
        Assert.True(diedAt != null && failedAt != null, $"died at frame {diedAt}, failed screen at {failedAt}");
        Assert.True(replay.Frames.Count > failedAt + 60, $"{replay.Frames.Count} frames, the failed screen at {failedAt}");
        var played = RecordedMission.Play(replay);
        Assert.Null(played.Mismatch);
        Assert.Equal(replay.Checkpoints.Count, played.Checked.Count);
    }

    [Fact]
    public void A_mission_recorded_after_another_in_the_same_run_replays_to_the_same_hash()
    {
        // The agents of the first mission must not shift the second's: a replay plays it as the first scene of its own run.
        var replay = RecordedMission.Record(LevelEnvironment.Turren, 5, frames: 600, before: (LevelEnvironment.Turren, 4, 600));
        var played = RecordedMission.Play(replay);
        Assert.Equal(((int)LevelEnvironment.Turren, 5), (replay.Environment, replay.Level));
        Assert.Null(played.Mismatch);
        Assert.Equal(replay.Checkpoints.Count, played.Checked.Count);
    }
}
