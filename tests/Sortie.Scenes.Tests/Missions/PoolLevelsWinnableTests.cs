/*
 * Sets up a profile for one Pool level, opens it and alternates the scripted player's decisions
 * with runtime steps until the win screen, the player's death or the time limit. Agents placed in
 * the level are collected before the fight, and those from generators during it, since both count
 * towards the win. The final checks read progress and cash from the store handed to the runtime,
 * so they cover what the win saved as well as what it showed.
 */
using System.Diagnostics;
using System.Numerics;
using Sortie.Agents;
using Sortie.Agents.Health;
using Sortie.Agents.Perception;
using Sortie.Engine;
using Sortie.Fps.Damage;
using Sortie.Fps.Weapons;
using Sortie.Game.Mission;
using Sortie.Game.Objectives;
using Sortie.Game.Platform;
using Sortie.Game.Profile;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;
using Xunit.Abstractions;

namespace Sortie.Scenes.Tests.Missions;

/// <summary>Each Pool level played headless to its win by <see cref="ScriptedPlayer"/>, with the game's own automatic fire.</summary>
public class PoolLevelsWinnableTests(ITestOutputHelper output)
{
    /// <summary>
    /// A step of 1/30 second, used both for the loop and for the opening flight.
    /// </summary>
    private const float Frame = 1f / 30;
    /// <summary>
    /// Game time, so a slow machine does not fail the test; it comes to about 5400 steps.
    /// </summary>
    private const float GameSecondsAllowed = 180f;
    private const int StartCash = 100;

    [Theory]
    [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(4)] [InlineData(5)]
    [InlineData(6)] [InlineData(7)] [InlineData(8)] [InlineData(9)] [InlineData(10)]
    public void A_scripted_player_wins_every_Pool_level_through_automatic_fire(int level)
    {
        var wall = Stopwatch.StartNew();
        // Cash, progress and weapons go in before the runtime is built, since the scene is opened
        // on this store. EW picks the weapon in hand, and Owned supplies the matching ownership
        // key.
        var settings = MenuGame.Profile((ProfileKeys.PoolEnvProgress, level), (ProfileKeys.CurrentCash, StartCash), Owned(level), (ProfileKeys.EW, Equipped(level)));
        Assert.Equal(1, settings.GetInt(ProfileKeys.IsAutoFire));
        using var rt = new GameRuntime(new RuntimeOptions { Settings = settings });
        FakeNativeHost.Attach();
        GameScenes.RegisterAll(rt);
        PoolScene.Open(rt, level);
        rt.Step(Frame);
        if (level == 1) rt.RunSeconds(LevelOneOpening.Seconds + 0.2f, Frame); // the opening flight hands over the player
        var placement = LevelPlacementManager.FindByTag()!;
        // Held as a reference from the start, because the screen is inactive until the win and the
        // loop polls it.
        var complete = placement.missionCompleteScreenObject!;
        var player = new ScriptedPlayer(rt);
        var health = Component.FindObjectOfType<PlayerDamageHandler>()!;
        // The level's number counts from 1, so level 10 is Children[9].
        var levelObject = placement.Object.Children[level - 1];
        // Sleeping groups count from the start, and so does each generator's agent to come.
        var agents = levelObject.GetComponentsInChildren<AgentHealth>(true);
        var generators = levelObject.GetComponentsInChildren<EnemyGenerator>(true);
        // The manager's own count must match before the fight starts; otherwise a remaining count
        // of 0 later would say nothing about these agents.
        Assert.Equal(agents.Count + generators.Count, placement.remainingEnemy);
        Assert.True(agents.Count > 0);
        Assert.Contains(AgentTarget.All, t => t.Object == health.Object);
        int shots = 0, enemyShots = 0;
        Component.FindObjectOfType<WeaponHandler>()!.WeaponAttacked += _ => shots++;
        AgentHooks.Current.ShotSound += _ => enemyShots++;

        // A spawned body may be removed once dead, so each is kept as it comes.
        var spawned = new HashSet<AgentHealth>();
        float walked = 0f, wonAt = float.NaN;
        // Health is part of the condition so that a dead player ends the run at once and does not
        // use up the whole time limit.
        while (!complete.ActiveSelf && health.CurrentHealth > 0f && rt.Clock.Time < GameSecondsAllowed)
        {
            var before = player.Position;
            // The player sets its input before the step, so the frame that follows acts on it.
            player.Drive();
            rt.Step(Frame);
            walked += Vector3.Distance(before, player.Position);
            foreach (var g in generators) if (g.Spawned?.GetComponent<AgentHealth>() is { } made) spawned.Add(made);
            // Records the first frame without enemies. The screen can follow later, so this time
            // and the loop's end are reported separately.
            if (float.IsNaN(wonAt) && placement.remainingEnemy == 0) wonAt = rt.Clock.Time;
        }

        output.WriteLine($"level {level}: {agents.Count + generators.Count} enemies down at {wonAt:0.0} s game time, screen at {rt.Clock.Time:0.0} s; " +
                         $"{shots} shots, {enemyShots} enemy shots, walked {walked:0} m, health {health.CurrentHealth:0}; {wall.Elapsed.TotalSeconds:0.00} s wall");
        // Tested first so that a death gives its own message; both checks add the same state dump.
        Assert.True(health.CurrentHealth > 0f, "the player died on the way: " + Stuck(level, rt, placement, player));
        Assert.True(complete.ActiveSelf, Stuck(level, rt, placement, player));
        Assert.Equal(0, placement.remainingEnemy);
        Assert.All(agents, a => Assert.True(a.IsDead));
        // Together with the death check below, this shows that each generator spawned an agent and
        // that it was killed.
        Assert.Equal(generators.Count, spawned.Count);
        Assert.Empty(levelObject.GetComponentsInChildren<KeyCollectionScript>());
        Assert.All(spawned, a => Assert.True(a.IsDead));
        // Winning level 4 saves 5; at LastLevel the number no longer rises.
        Assert.Equal(Math.Min(level + 1, MissionCompleteHandler.LastLevel), settings.GetInt(ProfileKeys.PoolEnvProgress));
        // Expects the start cash plus the level's reward exactly, so a reward paid twice fails
        // too.
        Assert.Equal(StartCash + LevelCatalog.Row(LevelEnvironment.Pool, level).RewardedAmount, settings.GetInt(ProfileKeys.CurrentCash));
        Assert.DoesNotContain(rt.Log.Lines, l => l.Contains("Exception"));
    }

    // The scripted player holds what a player reaching the level would have bought: the first-run
    // pistol, then the assault rifle, then the heavy machine gun for the last levels.
    private static int Equipped(int level) => level <= 4 ? 1 : level <= 8 ? 4 : 6;

    /// <summary>
    /// The profile call needs one pair for each level, so levels 1 to 4 pass a key set to 0, which
    /// grants nothing. The level limits must stay in step with Equipped, or the player would hold a
    /// weapon it does not own.
    /// </summary>
    private static (string, int) Owned(int level) => level <= 4 ? (ProfileKeys.IsMp5, 0) : level <= 8 ? (ProfileKeys.IsAK47, 1) : (ProfileKeys.IsHMG, 1);

    /// <summary>
    /// Gives the place and health of each living agent, which shows whether the player got stuck,
    /// lost its target or missed an enemy.
    /// </summary>
    private static string Stuck(int level, GameRuntime rt, LevelPlacementManager placement, ScriptedPlayer player)
    {
        var left = ScriptedPlayer.LivingAgents().Select(a => $"{a.Object.Name} at {a.Transform.Position} health {a.Health}");
        return $"level {level} not won after {rt.Clock.Time:0} s: remainingEnemy {placement.remainingEnemy}, player at {player.Position}, " +
               $"target {player.Target?.Object.Name ?? "none"} in sight {player.TargetInSight}, objective {player.Objective}; living: {string.Join("; ", left)}";
    }
}
