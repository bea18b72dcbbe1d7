/*
 * Proves that a recorded mission can be played again to the same world. The RecordedMissions
 * fixture records two missions with the scripted driver, and ReplayTests plays them back, sends
 * them through ReplayCodec, or disturbs the game and expects a mismatch. Comparison rests on the
 * checkpoints stored in each replay, which playback checks as it goes. Tests that need a changed
 * command or an added banner make their own short recordings instead.
 */
using Sortie.Agents.Health;
using Sortie.Engine;
using Sortie.Scenes.Autoplay;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Replays;

namespace Sortie.Scenes.Tests.Replays;

/// <summary>Two short missions recorded once: Pool 4 (a headshot, a grenade, the bomb planted and set off) and Pool 10 (a headshot, a grenade, the robot boss hit).</summary>
public sealed class RecordedMissions
{
    /// <summary>
    /// The frame, counted from zero after the mission has opened, at which both recordings throw a
    /// grenade.
    /// </summary>
    public const int GrenadeFrame = 200;

    public RecordedMissions()
    {
        (Bomb, BombEvents) = Record(LevelEnvironment.Pool, 4, frames: 3600);
        (Boss, BossEvents) = Record(LevelEnvironment.Pool, 10, frames: 1200);
    }

    public Replay Bomb { get; }
    public MissionEvents BombEvents { get; }
    public Replay Boss { get; }
    public MissionEvents BossEvents { get; }

    private static (Replay, MissionEvents) Record(LevelEnvironment environment, int level, int frames)
    {
        var events = new MissionEvents();
        // The driver's command passes through unchanged except on GrenadeFrame, where the throw is
        // added to whatever it was doing.
        var replay = RecordedMission.Record(environment, level, frames,
            edit: (i, c) => { if (i == GrenadeFrame) c.Grenade = true; return c; }, watch: events.Watch);
        return (replay, events);
    }
}

/// <summary>
/// As a class fixture the recordings are made once and shared by all tests here, so tests must not
/// alter the replays.
/// </summary>
public class ReplayTests(RecordedMissions missions) : IClassFixture<RecordedMissions>
{
    /// <summary>
    /// Checks the fixture itself: without these events the replay tests could pass on missions
    /// where little happened.
    /// </summary>
    [Fact]
    public void The_recordings_hold_a_headshot_a_grenade_a_bomb_plant_and_the_boss()
    {
        Assert.True(missions.BombEvents is { Headshots: > 0, GrenadeThrown: true, BombPlanted: true }, missions.BombEvents.ToString());
        Assert.True(missions.BossEvents is { Headshots: > 0, GrenadeThrown: true, BossHit: true }, missions.BossEvents.ToString());
    }

    [Fact]
    public void A_recorded_mission_replays_to_the_same_hash_at_every_checkpoint_every_time()
    {
        foreach (var replay in new[] { missions.Bomb, missions.Boss })
        {
            var first = RecordedMission.Play(replay);
            // Each Play builds its own runtime in this same process, so the second pass also shows
            // that nothing left behind by the first one shifts the result.
            var again = RecordedMission.Play(replay);
            Assert.Equal(replay.Frames.Count, first.Frame);
            Assert.Null(first.Mismatch);
            Assert.Null(again.Mismatch);
            // No mismatch alone would also hold if no checkpoint had been reached, so the count
            // must match too.
            Assert.Equal(replay.Checkpoints.Count, first.Checked.Count);
            Assert.Equal(first.Checked, again.Checked);
        }
    }

    [Fact]
    public void A_replay_read_back_from_its_file_bytes_is_the_same_replay()
    {
        var replay = missions.Bomb;
        byte[] bytes = ReplayCodec.Write(replay);
        var read = ReplayCodec.Read(bytes);
        Assert.Equal((replay.Version, replay.Environment, replay.Level, replay.Seed, replay.Start), (read.Version, read.Environment, read.Level, read.Seed, read.Start));
        Assert.Equal(replay.Profile, read.Profile);
        Assert.Equal(replay.Checkpoints, read.Checkpoints);
        // Frames are compared by their time step, focus and command, the values picked out here,
        // rather than as frame objects.
        Assert.Equal(replay.Frames.Select(f => (f.DeltaTime, f.Focused, f.Command)), read.Frames.Select(f => (f.DeltaTime, f.Focused, f.Command)));
        Assert.Null(RecordedMission.Play(read).Mismatch);
        // Keeps the format compact, at under 16 bytes a frame: 3600 frames have to fit in less
        // than 57,600 bytes.
        Assert.True(bytes.Length < replay.Frames.Count * 16, $"{bytes.Length} bytes for {replay.Frames.Count} frames");
    }

    [Fact]
    public void A_game_that_behaves_differently_fails_the_hash_where_it_first_differs()
    {
        // A build whose enemies are a little tougher: the same commands no longer make the same fight.
        var played = RecordedMission.Play(missions.Boss, rt =>
        {
            // Runs after playback has started and before its first frame is played to the end, and
            // includes inactive agents so that ones enabled later are tougher too.
            foreach (var agent in Component.FindObjectsOfType<AgentHealth>(true)) agent.Health *= 1.2f;
        });
        Assert.NotNull(played.Mismatch);
        // Health differs from the start, so the mismatch must be reported at the first checkpoint,
        // not at a later one.
        Assert.Equal(missions.Boss.Checkpoints[0].Frame, played.Mismatch!.Value.Recorded.Frame);
    }

    [Fact]
    public void A_changed_command_changes_the_world_and_the_same_commands_do_not()
    {
        // Adds 30 to the sideways look on frame 100 only. The two unedited recordings show that a
        // difference at the end comes from this command and not from recording twice.
        var changed = RecordedMission.Record(LevelEnvironment.Pool, 10, 240, edit: (i, c) => { if (i == 100) c.Look.X += 30f; return c; });
        var same = RecordedMission.Record(LevelEnvironment.Pool, 10, 240);
        var again = RecordedMission.Record(LevelEnvironment.Pool, 10, 240);
        Assert.Equal(same.LastCheckpoint, again.LastCheckpoint);
        Assert.NotEqual(same.LastCheckpoint, changed.LastCheckpoint);
        Assert.Equal(same.Checkpoints[0], changed.Checkpoints[0]); // frame 60: before the change
    }

    [Fact]
    public void The_attract_modes_line_over_a_mission_leaves_its_hash_alone()
    {
        // An --autoplay run shows the line; its replay does not, and must still match.
        var plain = RecordedMission.Record(LevelEnvironment.Pool, 10, 130);
        // The banner is shown once, after the first frame has been stepped, and stays out of the
        // plain recording.
        var shown = RecordedMission.Record(LevelEnvironment.Pool, 10, 130, watch: (_, i) => { if (i == 0) AutoplayBanner.Show(); });
        Assert.Equal(plain.Checkpoints, shown.Checkpoints);
    }

    [Theory]
    [InlineData("damaged", 40)]
    [InlineData("damaged", -5)]
    [InlineData("not a Sortie replay", 0)]
    public void A_damaged_replay_file_is_refused_with_a_message(string message, int byteToFlip)
    {
        byte[] bytes = ReplayCodec.Write(missions.Boss);
        // A negative position counts from the end, so -5 means the fifth byte from the end, while
        // 40 and 0 count from the start.
        int at = byteToFlip < 0 ? bytes.Length + byteToFlip : byteToFlip;
        // XOR with a nonzero value is certain to change the byte, whatever it held.
        bytes[at] ^= 0x5A;
        var error = Assert.Throws<ReplayFormatException>(() => ReplayCodec.Read(bytes));
        Assert.Contains(message, error.Message);
        // A file that lost its last 20 bytes must be refused as well; it is written afresh because
        // the array above is already altered.
        var cut = Assert.Throws<ReplayFormatException>(() => ReplayCodec.Read(ReplayCodec.Write(missions.Boss)[..^20]));
        Assert.Contains("damaged", cut.Message);
    }
}
