/*
 * Multiplies an enemy's damage and reaction times by a difficulty's factors and passes its aim
 * through the same difficulty. Settings come back as a scaled copy, whereas soldiers and bosses
 * are changed in place, so a second call on one of those compounds the factors.
 */
using Sortie.Agents.Building;
using Sortie.Game.Combat;
using Sortie.Game.Profile;

namespace Sortie.Scenes.Missions;

/// <summary>The stored difficulty on a mission's enemies as they are made: their damage, reaction time and aim.</summary>
internal static class MissionDifficulty
{
    public static AgentSettings Apply(AgentSettings settings, Difficulty d) => settings with
    {
        Gun = settings.Gun with
        {
            Damage = settings.Gun.Damage * d.DamageTaken,
            SpreadScale = settings.Gun.SpreadScale * d.Spread,
        },
        Tuning = settings.Tuning with
        {
            ReactionTime = settings.Tuning.ReactionTime * d.Reaction,
            AlertReactionTime = settings.Tuning.AlertReactionTime * d.Reaction,
        },
    };

    public static void Apply(Soldier soldier, Difficulty d)
    {
        soldier.HitAccuracy = d.ScaleHitChance(soldier.HitAccuracy);
        soldier.DamagePoints *= d.DamageTaken;
        Apply(soldier.Alertness, d);
    }

    public static void Apply(BossAIScript boss, Difficulty d)
    {
        boss.HitAccuracy = d.ScaleHitChance(boss.HitAccuracy);
        boss.DamagePoints *= d.DamageTaken;
        Apply(boss.Alertness, d);
    }

    /// <summary>
    /// Both times take one factor, which keeps their ratio: 0.8 and 0.4 under a Reaction of 1.5
    /// become 1.2 and 0.6.
    /// </summary>
    private static void Apply(EnemyAlertness alertness, Difficulty d)
    {
        alertness.ReactionTime *= d.Reaction;
        alertness.AlertReactionTime *= d.Reaction;
    }
}
