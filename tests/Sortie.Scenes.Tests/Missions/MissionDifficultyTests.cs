/*
 * Checks that the difficulty stored in the profile reaches the enemies of a freshly opened Pool
 * level 2. One test compares the tuning on every brain and soldier with the defaults scaled by the
 * difficulty's factors; the other fires a real bullet and measures the health it costs. Both open
 * the mission through the same helper, which must put the difficulty in the settings before the
 * level opens.
 */
using System.Numerics;
using Sortie.Agents.Brain;
using Sortie.Agents.Combat;
using Sortie.Agents.Perception;
using Sortie.Engine;
using Sortie.Fps.Damage;
using Sortie.Game.Combat;
using Sortie.Game.Mission;
using Sortie.Game.Platform;
using Sortie.Game.Profile;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;

namespace Sortie.Scenes.Tests.Missions;

/// <summary>The difficulty stored in the profile, on a mission's enemies when the mission starts.</summary>
public class MissionDifficultyTests
{
    private const float Frame = 1f / 30;

    /// <summary>
    /// A null difficulty leaves the key unwritten, which is how the fallback to level 1 is tested.
    /// The caller disposes the returned runtime.
    /// </summary>
    private static GameRuntime OpenPoolTwo(int? difficulty)
    {
        var settings = MenuGame.Profile((ProfileKeys.PoolEnvProgress, 2));
        if (difficulty is { } d) settings.SetInt(ProfileKeys.Difficulty, d);
        var rt = MissionRun.Open(LevelEnvironment.Pool, 2, settings);
        rt.Step(Frame);
        return rt;
    }

    /// <summary>
    /// Levels are children in number order from zero, so index 1 is level 2, the one opened above.
    /// </summary>
    private static SceneObject Level() => LevelPlacementManager.FindByTag()!.Object.Children[1];

    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void The_stored_difficulty_scales_the_enemies_reaction_aim_and_damage_when_the_mission_starts(int? stored, int level)
    {
        using var rt = OpenPoolTwo(stored);
        var d = Difficulty.For(level);
        var brains = Level().GetComponentsInChildren<AgentBrain>(true);
        var soldiers = Level().GetComponentsInChildren<Soldier>(true);
        Assert.NotEmpty(brains);
        Assert.NotEmpty(soldiers);
        Assert.All(brains, b =>
        {
            Assert.Equal(AgentTuning.Default.ReactionTime * d.Reaction, b.Tuning.ReactionTime, 4);
            Assert.Equal(AgentTuning.Default.AlertReactionTime * d.Reaction, b.Tuning.AlertReactionTime, 4);
            Assert.Equal(GunTuning.Default.Damage * d.DamageTaken, b.Gun!.Tuning.Damage, 4);
            Assert.Equal(d.Spread, b.Gun.Tuning.SpreadScale, 4);
        });
        // Accuracy from the level's row has a floor of 0.2: a row of 0.1 would be scaled from 0.2,
        // while 0.5 stays 0.5.
        float rowAccuracy = MathF.Max(LevelCatalog.Row(LevelEnvironment.Pool, 2).Tuning.Accuracy, 0.2f);
        Assert.All(soldiers, s =>
        {
            // Soldiers start from 2 damage points, so a factor of 1.5 would give 3.
            Assert.Equal(2f * d.DamageTaken, s.DamagePoints, 4);
            Assert.Equal(d.ScaleHitChance(rowAccuracy), s.HitAccuracy, 4);
            Assert.Equal(new EnemyAlertness().ReactionTime * d.Reaction, s.Alertness.ReactionTime, 4);
        });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void An_agents_bullet_costs_the_player_the_damage_of_the_difficulty(int level)
    {
        using var rt = OpenPoolTwo(level);
        var player = Component.FindObjectOfType<PlayerDamageHandler>()!;
        // The target component may sit above the damage handler or on the same object, so both
        // places are tried.
        var target = player.GetComponentInParent<AgentTarget>() ?? player.GetComponent<AgentTarget>()!;
        var gun = Level().GetComponentsInChildren<AgentGun>(true).First(g => g.IsActiveAndEnabled);
        var brain = gun.GetComponentInParent<AgentBrain>()!;
        // With the brain off, the test alone decides where this enemy stands and when its gun
        // fires.
        brain.Enabled = false;
        brain.Transform.Position = target.Transform.Position + target.Transform.Forward * 3f;
        // Removing every source of scatter sends the bullet straight at the aim point, so a miss
        // cannot be blamed on chance.
        gun.Tuning = gun.Tuning with { BaseSpread = 0f, SpreadPerMetre = 0f, SpreadPerSpeed = 0f, MinScatter = 0f };
        rt.Step(Frame);
        // Read after the settling frame, so health lost before the shot is not counted.
        float before = player.CurrentHealth;
        gun.FireOnce(target.AimPoint);
        // The bullet gets 0.2 s to cover the three metres before health is read again.
        rt.RunSeconds(0.2f, Frame);
        Assert.Equal(GunTuning.Default.Damage * Difficulty.For(level).DamageTaken, before - player.CurrentHealth, 3);
    }
}
