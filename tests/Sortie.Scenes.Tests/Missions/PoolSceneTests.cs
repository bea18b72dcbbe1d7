/*
 * Wins each Pool level without a player's fight, to test the rules for winning alone. Enemies are
 * killed through their health component, with one held back, and the manager's count and win
 * screen are checked before and after the last one dies. DoObjectives then plants, detonates and
 * opens doors through their components. Living and Asleep split the agents by whether they are
 * active, and RunUntil steps the game until a condition holds or time is up.
 */
using Sortie.Scenes.Levels;
using Sortie.Agents.Health;
using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Fps.Events;
using Sortie.Game.Mission;
using Sortie.Game.Objectives;
using Sortie.Game.Platform;
using Sortie.Scenes.Missions;
using Sortie.Scenes.Objectives;

namespace Sortie.Scenes.Tests.Missions;

public class PoolSceneTests
{
    private const float Frame = 1f / 60;
    /// <summary>
    /// Time allowed after the killings for the count and the win screen to catch up.
    /// </summary>
    private const float SettleSeconds = 7.5f;

    // Every counted enemy dies through its own health (sleeping groups woken, generators let spawn),
    // one held back to show the count is not reached early; then the objectives are done through
    // their components, and only then is the level won.
    [Theory]
    [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(4)] [InlineData(5)]
    [InlineData(6)] [InlineData(7)] [InlineData(8)] [InlineData(9)] [InlineData(10)]
    public void Every_Pool_level_is_won_once_its_counted_enemies_die_and_its_objectives_are_done(int level)
    {
        using var rt = new GameRuntime();
        FakeNativeHost.Attach();
        rt.Scenes.Register(EnvironmentScene.NameOf(LevelEnvironment.Pool), EnvironmentScene.For(LevelEnvironment.Pool));
        EnvironmentScene.Open(rt, LevelEnvironment.Pool, level);
        rt.RunFrames(3, Frame);
        var placement = LevelPlacementManager.FindByTag()!;
        var complete = placement.missionCompleteScreenObject!;
        var levelObject = placement.Object.Children[level - 1];
        Assert.True(levelObject.ActiveInHierarchy);
        var generators = levelObject.GetComponentsInChildren<EnemyGenerator>(true);
        Assert.Equal(levelObject.GetComponentsInChildren<AgentHealth>(true).Count + generators.Count, placement.remainingEnemy);
        // Decides which result is expected once the enemies are dead: the win screen at once, or
        // only after the objectives.
        bool hasObjectives = levelObject.GetComponentsInChildren<BombAdjuster>(true).Count + levelObject.GetComponentsInChildren<DoorOpeningScript>(true).Count > 0;

        foreach (var volume in levelObject.GetComponentsInChildren<LevelEnemySpawningDetector>(true)) volume.enemies?.SetActive(true);
        // With generators the choice is put off until they have spawned. heldBack is then null,
        // which matches no agent, so the first round of killing spares nobody.
        var heldBack = generators.Count == 0 ? Living(levelObject, generators).First() : null;
        Kill(Living(levelObject, generators).Where(a => a != heldBack));
        if (generators.Count > 0)
        {
            Assert.True(RunUntil(rt, () => generators.All(g => g.Spawned != null), 15f), "a generator never spawned");
            // Chosen again from those now alive, which includes the spawned agents, so that
            // exactly one is spared.
            heldBack = Living(levelObject, generators).First();
            Kill(Living(levelObject, generators).Where(a => a != heldBack));
        }
        rt.RunSeconds(SettleSeconds, Frame);
        // The spared agent is the 1. Agents still asleep, such as an ambush that a plant wakes,
        // remain in the manager's count and are added.
        Assert.Equal(1 + Asleep(levelObject), placement.remainingEnemy);
        Assert.False(complete.ActiveSelf);

        Kill(new[] { heldBack! });
        rt.RunSeconds(SettleSeconds, Frame);
        // With objectives the screen must still be hidden here, and without them it must already
        // show.
        Assert.Equal(hasObjectives, !complete.ActiveSelf);
        DoObjectives(rt, levelObject, generators);

        // The limit adds the door's own screen delay, as a level that ends with a door shows its
        // screen later.
        Assert.True(RunUntil(rt, () => complete.ActiveSelf, SettleSeconds + DoorOpeningScript.ScreenDelay), "the level was not won");
        Assert.Equal(0, placement.remainingEnemy);
        Assert.DoesNotContain(rt.Log.Lines, l => l.Contains("Exception"));
    }

    /// <summary>
    /// The order matters: plants come first because they wake the detonation point, and doors last
    /// because they wait for the enemies to be dead. On a level without objectives the loops find
    /// nothing and the method does nothing.
    /// </summary>
    private static void DoObjectives(GameRuntime rt, SceneObject levelObject, List<EnemyGenerator> generators)
    {
        foreach (var site in levelObject.GetComponentsInChildren<BombAdjuster>(true))
        {
            // The plant key stays down, as a player's would, or the site's release guard ends the hold.
            rt.Input.SetKey(BombSiteBuilder.PlantKey, true);
            site.OnButtonDown();
            Assert.True(RunUntil(rt, () => site.IsDestroyed, 20f), $"{site.Object.Name} never planted");
            rt.Input.SetKey(BombSiteBuilder.PlantKey, false);
            // Two frames let the key's release register before the next site is started.
            rt.RunFrames(2, Frame);
            Kill(Living(levelObject, generators)); // an ambush the plant woke
        }
        // Inactive points are included in the search so that one still asleep fails the check
        // below and is not silently passed over.
        foreach (var point in levelObject.GetComponentsInChildren<BombTriggerScript>(true))
        {
            Assert.True(point.Object.ActiveSelf, "the detonation point is still asleep after the plants");
            point.OnBombTrigger(null);
        }
        foreach (var door in levelObject.GetComponentsInChildren<DoorOpeningScript>(true))
        {
            // The door must first notice that the enemies are dead; only then is the player moved
            // to it.
            Assert.True(RunUntil(rt, () => door.allEnemyDie, 2f), $"{door.Object.Name} never woke");
            var player = Component.FindObjectOfType<PlayerEventHub>()!.Object;
            var centre = door.GetComponents<BoxCollider>()[0].WorldBox.Center;
            // Moves the player sideways into the first box's centre but keeps its height, so it is
            // not lifted off or sunk into the floor.
            player.Transform.Position = centre with { Y = player.Transform.Position.Y };
            Assert.True(RunUntil(rt, () => door.progressionDone, 20f), $"{door.Object.Name} never opened");
        }
    }

    /// <summary>
    /// Joins the level's active agents with those spawned by generators. OfType drops the nulls
    /// from generators that have not spawned, and the filter leaves out the dead and the disabled.
    /// The list is a snapshot, so call it again after a kill or a wake.
    /// </summary>
    private static List<AgentHealth> Living(SceneObject levelObject, List<EnemyGenerator> generators) =>
        levelObject.GetComponentsInChildren<AgentHealth>()
            .Concat(generators.Select(g => g.Spawned?.GetComponent<AgentHealth>()).OfType<AgentHealth>())
            .Where(a => !a.IsDead && a.IsActiveAndEnabled).ToList();

    /// <summary>
    /// Counts living agents whose object or a parent of it is inactive, which Living leaves out.
    /// </summary>
    private static int Asleep(SceneObject levelObject) =>
        levelObject.GetComponentsInChildren<AgentHealth>(true).Count(a => !a.IsDead && !a.Object.ActiveInHierarchy);

    /// <summary>
    /// The sequence is copied before the first hit, so deaths cannot change what is being walked.
    /// The damage is meant to exceed the health of any agent.
    /// </summary>
    private static void Kill(IEnumerable<AgentHealth> agents)
    {
        foreach (var agent in agents.ToList()) agent.Damage(10000f);
    }

    /// <summary>
    /// Tests the condition before each step, so one that already holds costs no frame. The last
    /// call after the loop counts a success in the final step, so the condition must be free of
    /// side effects. At 60 frames a second, a limit of 2 seconds is about 120 steps.
    /// </summary>
    private static bool RunUntil(GameRuntime rt, Func<bool> done, float seconds)
    {
        for (float t = 0f; t < seconds && !done(); t += Frame) rt.Step(Frame);
        return done();
    }
}
