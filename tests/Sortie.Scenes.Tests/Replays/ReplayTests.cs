using Sortie.Scenes.Levels;
using Sortie.Scenes.Replays;
using Xunit.Abstractions;

namespace Sortie.Scenes.Tests.Replays;

public class ReplayTests(ITestOutputHelper output)
{
    [Fact]
    public void A_recorded_mission_replays_to_the_same_hash_at_every_checkpoint()
    {
        var replay = RecordedMission.Record(LevelEnvironment.Pool, 3, frames: 900);
        var played = RecordedMission.Play(replay);
        foreach (var (r, f) in played.Checked) output.WriteLine($"{r.Frame}: {r.Hash:x16} {f:x16}");
        Assert.Equal(replay.Frames.Count, played.Frame);
        Assert.Null(played.Mismatch);
        Assert.Equal(replay.Checkpoints.Count, played.Checked.Count);
    }
}
