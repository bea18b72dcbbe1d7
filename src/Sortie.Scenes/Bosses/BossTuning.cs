namespace Sortie.Scenes.Bosses;

/// <summary>How big, tough and quick the bosses are; one record so a designer tunes them in one place.</summary>
public sealed record BossTuning
{
    public static readonly BossTuning Default = new();

    /// <summary>The script boss's figure against a soldier's.</summary>
    public float Scale { get; init; } = 1.7f;
    public float ScriptBossHealth { get; init; } = 600f;
    public float WalkSpeed { get; init; } = 2.2f;

    /// <summary>Seconds between shots while the script boss stands to shoot.</summary>
    public float ShotInterval { get; init; } = 0.6f;

    /// <summary>The robot's health against the health its agent settings ask for.</summary>
    public float RobotHealthFactor { get; init; } = 6f;

    /// <summary>The robot's body must linger through its death animation and dissolve.</summary>
    public float RobotBodyMinimumLinger { get; init; } = 5f;
}
