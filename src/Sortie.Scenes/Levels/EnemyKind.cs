namespace Sortie.Scenes.Levels;

/// <summary>Who an enemy marker stands for. Every kind but <see cref="Soldier"/> and <see cref="Boss"/> is an agent and counts toward the win.</summary>
public enum EnemyKind
{
    Agent,
    /// <summary>The game's own station guard; its death does not lower the level's count.</summary>
    Soldier,
    SquadCaptain,
    SquadFollower,
    /// <summary>The robot boss: an agent that dissolves, and counts.</summary>
    RobotBoss,
    /// <summary>The walking boss of its own script; does not count.</summary>
    Boss,
}

/// <summary>The agent's AI type; the numbers are the enemy-AI package's.</summary>
public enum AgentType
{
    Berserker = 0,
    Tactical = 1,
    Skirmish = 3,
}

/// <summary>What an enemy does before it sees the player; the numbers are the enemy-AI package's.</summary>
public enum IdleOrder
{
    Search = 1,
    Patrol = 2,
    Wander = 3,
}

public static class EnemyKindFacts
{
    /// <summary>True for the kinds whose death lowers the level's remaining-enemy count.</summary>
    public static bool Counts(this EnemyKind kind) => kind is not (EnemyKind.Soldier or EnemyKind.Boss);
}
