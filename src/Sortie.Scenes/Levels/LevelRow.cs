namespace Sortie.Scenes.Levels;

/// <summary>
/// One level of the campaign table: its counts, reward, objectives and enemy tuning. The counts
/// keep the mission code's names: <see cref="EnemiesInlevel"/> (agents that can die, spawned
/// ones included), <see cref="bombInLevel"/> (the win check's bomb count; 1 on a door-zone level),
/// <see cref="bombPlantationInLevel"/> (the HUD's bomb icons: 0, 1 or 2), <see cref="RewardedAmount"/>.
/// </summary>
public sealed record LevelRow(
    LevelEnvironment Environment,
    int Level,
    int EnemiesInlevel,
    int Soldiers,
    int bombInLevel,
    int bombPlantationInLevel,
    int RewardedAmount,
    LevelObjectives Objectives,
    EnemyTuning Tuning)
{
    public bool Has(LevelObjectives objective) => (Objectives & objective) == objective;

    public override string ToString() => $"{Environment.FileStem()}-{Level:00}";
}

/// <summary>How hard the level's enemies are: aim, health given to each agent, and generators' spawn delay.</summary>
public sealed record EnemyTuning(float Accuracy, int Health, float SpawnTime);
