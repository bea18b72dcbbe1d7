/*
 * Plays each level from its opening to the mission-complete screen and then checks what the win
 * left in the world and in the profile. The test builds a profile with the right weapon, opens the
 * level and lets ScriptedPlayer choose its moves before every step, while the game's automatic
 * fire does the shooting. The loop ends on a win, a death or the time limit, and the assertions
 * after it tell these apart. The counters and distances gathered on the way serve only the line of
 * test output.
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

/// <summary>Each level of every environment played headless to its win by <see cref="ScriptedPlayer"/>, with the game's own automatic fire.</summary>
public abstract class LevelsWinnableTests(ITestOutputHelper output) : PerEnvironment
{
    private const float Frame = 1f / 30;
    /// <summary>
    /// Measured on the game clock, so a slow machine doesn't make a level fail.
    /// </summary>
    private const float GameSecondsAllowed = 180f;
    private const int StartCash = 100;

    [Theory]
    [MemberData(nameof(LevelNumbers), MemberType = typeof(PerEnvironment))]
    public void A_scripted_player_wins_every_level_through_automatic_fire(int level)
    {
        var environment = Environment;
        var wall = Stopwatch.StartNew();
        string progressKey = PlayerProfile.ProgressKeyFor((int)environment)!;
        var profile = new List<(string, int)> { (progressKey, level), (ProfileKeys.CurrentCash, StartCash), (ProfileKeys.EW, Equipped(environment, level)) };
        // Each owned store item is entered as a 1 under its own key, beside the equipped weapon
        // set above.
        profile.AddRange(Owned(environment, level).Select(i => (Sortie.Game.Armoury.WeaponCatalogue.ByStoreIndex(i)!.OwnershipKey!, 1)));
        var settings = MenuGame.Profile(profile.ToArray());
        // The profile doesn't set automatic fire, so this confirms it is on by default; the
        // scripted win depends on it.
        Assert.Equal(1, settings.GetInt(ProfileKeys.IsAutoFire));
        using var rt = MissionRun.Open(environment, level, settings);
        rt.Step(Frame);
        if (environment == LevelEnvironment.Pool && level == 1) rt.RunSeconds(LevelOneOpening.Seconds + 0.2f, Frame); // the opening flight hands over the player
        TutorialStart.PressStartIfShown(rt);
        var placement = LevelPlacementManager.FindByTag()!;
        var complete = placement.missionCompleteScreenObject!;
        var player = new ScriptedPlayer(rt);
        var health = Component.FindObjectOfType<PlayerDamageHandler>()!;
        // The levels are children of the placement object in order, counted from zero: level 1 is
        // child 0.
        var levelObject = placement.Object.Children[level - 1];
        // Sleeping groups count from the start, and so does each generator's agent to come.
        var agents = levelObject.GetComponentsInChildren<AgentHealth>(true);
        var generators = levelObject.GetComponentsInChildren<EnemyGenerator>(true);
        // The mission's own count must match before play starts, otherwise reaching zero would not
        // mean that everyone is down.
        Assert.Equal(agents.Count + generators.Count, placement.remainingEnemy);
        Assert.True(agents.Count > 0);
        Assert.Contains(AgentTarget.All, t => t.Object == health.Object);
        int shots = 0, enemyShots = 0;
        Component.FindObjectOfType<WeaponHandler>()!.WeaponAttacked += _ => shots++;
        AgentHooks.Current.ShotSound += _ => enemyShots++;

        // A spawned body may be removed once dead, so each is kept as it comes.
        var spawned = new HashSet<AgentHealth>();
        // NaN means not yet won. It keeps the first moment the count reached zero, which can come
        // before the complete screen appears.
        float walked = 0f, wonAt = float.NaN;
        while (!complete.ActiveSelf && health.CurrentHealth > 0f && rt.Clock.Time < GameSecondsAllowed)
        {
            var before = player.Position;
            player.Drive();
            rt.Step(Frame);
            walked += Vector3.Distance(before, player.Position);
            // The same agent is seen again on each pass, and the set keeps it once. Its size is
            // later compared with the number of generators.
            foreach (var g in generators) if (g.Spawned?.GetComponent<AgentHealth>() is { } made) spawned.Add(made);
            if (float.IsNaN(wonAt) && placement.remainingEnemy == 0) wonAt = rt.Clock.Time;
        }

        output.WriteLine($"{environment} level {level}: {agents.Count + generators.Count} enemies down at {wonAt:0.0} s game time, screen at {rt.Clock.Time:0.0} s; " +
                         $"{shots} shots, {enemyShots} enemy shots, walked {walked:0} m, health {health.CurrentHealth:0}; {wall.Elapsed.TotalSeconds:0.00} s wall");
        // Asked first, because a dead player also leaves the complete screen hidden and the
        // message should name the real cause.
        Assert.True(health.CurrentHealth > 0f, "the player died on the way: " + Stuck(environment, level, rt, placement, player));
        Assert.True(complete.ActiveSelf, Stuck(environment, level, rt, placement, player));
        Assert.Equal(0, placement.remainingEnemy);
        Assert.All(agents, a => Assert.True(a.IsDead));
        Assert.Equal(generators.Count, spawned.Count);
        // Only active objects are searched here, so any key still lying in the level fails the
        // test.
        Assert.Empty(levelObject.GetComponentsInChildren<KeyCollectionScript>());
        Assert.All(spawned, a => Assert.True(a.IsDead));
        // Winning level 3 stores 4, while winning the last level leaves the progress at the last
        // level.
        Assert.Equal(Math.Min(level + 1, MissionCompleteHandler.LastLevel), settings.GetInt(progressKey));
        // An exact sum, so a reward paid twice or not at all fails.
        Assert.Equal(StartCash + LevelCatalog.Row(environment, level).RewardedAmount, settings.GetInt(ProfileKeys.CurrentCash));
        Assert.DoesNotContain(rt.Log.Lines, l => l.Contains("Exception"));
    }

    // The scripted player holds what a player reaching the level would have bought: in Pool the
    // first-run pistol, then the assault rifle, then the heavy machine gun for the last levels; Turren
    // comes after Pool, so the store up to the heavy machine gun; Forest last, so the gatling as well.
    private static int Equipped(LevelEnvironment environment, int level) => environment switch
    {
        LevelEnvironment.Pool => level <= 4 ? 1 : level <= 8 ? 4 : 6,
        LevelEnvironment.Turren => 6,
        _ => 7,
    };

    /// <summary>
    /// Store indexes below 3 get no ownership entry. In Pool only the equipped weapon is owned:
    /// level 3 gives none, level 5 gives 4. Elsewhere the range runs from 3 up to the equipped one:
    /// Turren gives 3 to 6 (four items), Forest 3 to 7 (five).
    /// </summary>
    private static IEnumerable<int> Owned(LevelEnvironment environment, int level) =>
        environment == LevelEnvironment.Pool ? new[] { Equipped(environment, level) }.Where(i => i >= 3) : Enumerable.Range(3, Equipped(environment, level) - 2);

    /// <summary>
    /// Describes the state at the end of the run for a failure message: who still lives and where,
    /// and what the scripted player was after.
    /// </summary>
    private static string Stuck(LevelEnvironment environment, int level, GameRuntime rt, LevelPlacementManager placement, ScriptedPlayer player)
    {
        var left = ScriptedPlayer.LivingAgents().Select(a => $"{a.Object.Name} at {a.Transform.Position} health {a.Health}");
        return $"{environment} level {level} not won after {rt.Clock.Time:0} s: remainingEnemy {placement.remainingEnemy}, player at {player.Position}, " +
               $"target {player.Target?.Object.Name ?? "none"} in sight {player.TargetInSight}, objective {player.Objective}; living: {string.Join("; ", left)}";
    }
}

/// <summary>
/// xUnit doesn't run tests on an abstract class, so each environment needs a sealed subclass that
/// names it.
/// </summary>
public sealed class PoolLevelsWinnableTests(ITestOutputHelper output) : LevelsWinnableTests(output) { protected override LevelEnvironment Environment => LevelEnvironment.Pool; }
public sealed class TurrenLevelsWinnableTests(ITestOutputHelper output) : LevelsWinnableTests(output) { protected override LevelEnvironment Environment => LevelEnvironment.Turren; }
public sealed class ForestLevelsWinnableTests(ITestOutputHelper output) : LevelsWinnableTests(output) { protected override LevelEnvironment Environment => LevelEnvironment.Forest; }
