using Sortie.Scenes.Levels;

namespace Sortie.Scenes.Tests.Missions;

/// <summary>
/// A level-by-level test written once and run as one class per environment: xunit runs classes
/// side by side, so the three environments' levels share the machine's cores instead of queueing.
/// </summary>
public abstract class PerEnvironment
{
    protected abstract LevelEnvironment Environment { get; }

    public static TheoryData<int> LevelNumbers()
    {
        var data = new TheoryData<int>();
        for (int level = 1; level <= LevelCatalog.LevelsPerEnvironment; level++) data.Add(level);
        return data;
    }
}
