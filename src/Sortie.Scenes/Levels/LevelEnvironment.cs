namespace Sortie.Scenes.Levels;

/// <summary>The campaign's three environments, numbered as the mission code numbers them.</summary>
public enum LevelEnvironment
{
    Pool = 1,
    Turren = 2,
    Forest = 3,
}

public static class LevelEnvironmentFacts
{
    /// <summary>The lower-case name used by the map and table files ("pool-01.map", "pool.levels").</summary>
    public static string FileStem(this LevelEnvironment env) => env.ToString().ToLowerInvariant();

    /// <summary>The environment's scene.</summary>
    public static string SceneName(this LevelEnvironment env) => env switch
    {
        LevelEnvironment.Pool => "1_scifi1",
        LevelEnvironment.Turren => "2_scifi2",
        _ => "3_scifi3",
    };
}
