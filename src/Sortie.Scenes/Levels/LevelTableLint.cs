namespace Sortie.Scenes.Levels;

/// <summary>
/// Lint of an environment's table as a whole: ten levels whose rewards rise, and whose
/// difficulty rises by aim rather than by health (an agent never takes more than twice the
/// first level's health to kill).
/// </summary>
public static class LevelTableLint
{
    public static IReadOnlyList<string> Check(IReadOnlyList<LevelRow> rows, string source)
    {
        var problems = new List<string>();
        if (rows.Count != LevelCatalog.LevelsPerEnvironment) problems.Add($"{source}: {rows.Count} levels where {LevelCatalog.LevelsPerEnvironment} are due");
        for (int i = 1; i < rows.Count; i++)
        {
            if (rows[i].RewardedAmount <= rows[i - 1].RewardedAmount)
                problems.Add($"{source}: level {rows[i].Level} pays {rows[i].RewardedAmount}, not more than level {rows[i - 1].Level}'s {rows[i - 1].RewardedAmount}");
            if (rows[i].Tuning.Accuracy < rows[i - 1].Tuning.Accuracy)
                problems.Add($"{source}: level {rows[i].Level} aims worse ({rows[i].Tuning.Accuracy}) than level {rows[i - 1].Level}");
        }
        if (rows.Count > 0)
            foreach (var r in rows.Where(r => r.Tuning.Health > 2 * rows[0].Tuning.Health))
                problems.Add($"{source}: level {r.Level} gives agents {r.Tuning.Health} health, more than twice level 1's {rows[0].Tuning.Health}");
        return problems;
    }
}
