using Sortie.Engine;
using Sortie.Scenes.Levels;

namespace Sortie.Scenes.Missions;

/// <summary>
/// Each mission seeds the game's random source afresh: as its scene starts to build and again as
/// it becomes the active scene, so neither the frames of a loading screen nor what the menu drew
/// reach the mission. The first mission of a run takes the run's seed (--seed), later ones draw
/// theirs; a replay asks for the seed it recorded.
/// </summary>
public static class MissionSeed
{
    private static readonly RuntimeStatic<int[]> current = new();
    private static readonly RuntimeStatic<int[]> requested = new();

    /// <summary>The seed of the mission being built or played; null before the first.</summary>
    public static int? Current => current.Value?[0];

    /// <summary>The next mission takes this seed (a replay sets its recorded one before it opens the mission).</summary>
    public static void Request(int seed) => requested.Value = [seed];

    /// <summary>Re-seeds the random source whenever a mission scene becomes active; the build list calls it once.</summary>
    public static void Install(GameRuntime runtime) =>
        runtime.Scenes.SceneActivating += scene =>
        {
            if (IsMission(scene) && Current is int seed) runtime.Random.Reseed(seed);
        };

    public static bool IsMission(Scene scene) => EnvironmentOf(scene) != null;

    /// <summary>The environment a mission scene plays in; null for a scene that is no mission.</summary>
    public static LevelEnvironment? EnvironmentOf(Scene scene)
    {
        foreach (var e in EnvironmentScene.All) if (EnvironmentScene.NameOf(e) == scene.Name) return e;
        return null;
    }

    /// <summary>Chooses the mission's seed and seeds the random source with it; the mission's builder calls it first.</summary>
    internal static void Choose(GameRuntime runtime)
    {
        int seed = requested.Value is [int asked] ? asked
            : Current == null ? runtime.Random.Seed
            : runtime.Random.Range(1, int.MaxValue);
        requested.Value = null;
        current.Value = [seed];
        runtime.Random.Reseed(seed);
    }
}
