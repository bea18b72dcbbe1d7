using Sortie.Agents.Health;
using Sortie.Engine;
using Sortie.Game.Mission;
using Sortie.Game.Platform;
using Sortie.Scenes.Missions;

namespace Sortie.Scenes.Tests.Missions;

public class PoolSceneTests
{
    [Theory]
    [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(4)] [InlineData(5)]
    [InlineData(6)] [InlineData(7)] [InlineData(8)] [InlineData(9)] [InlineData(10)]
    public void Every_Pool_level_is_won_once_its_counted_enemies_die(int level)
    {
        using var rt = new GameRuntime();
        FakeNativeHost.Attach();
        rt.Scenes.Register(PoolScene.Name, PoolScene.Build);
        PoolScene.Open(rt, level);
        rt.RunFrames(3, 1f / 60);
        var placement = LevelPlacementManager.FindByTag()!;
        Assert.True(placement.remainingEnemy > 0);
        Assert.True(placement.Object.Children[level - 1].ActiveInHierarchy);
        foreach (var agent in Component.FindObjectsOfType<AgentHealth>()) agent.Damage(10000f);
        rt.RunSeconds(7.5f, 1f / 60);
        Assert.Equal(0, placement.remainingEnemy);
        Assert.True(placement.missionCompleteScreenObject!.ActiveSelf);
        Assert.DoesNotContain(rt.Log.Lines, l => l.Contains("Exception"));
    }
}
