using Sortie.Engine;

namespace Sortie.Scenes;

/// <summary>
/// The game's code that opening a mission runs for the first time, compiled ahead on a background
/// thread: the scenes' mission side, the player and the enemies. The rest (the menus, the armoury,
/// replays, the engine's and the game's own code) compiles when first called; compiling it all ahead
/// opens the first mission some 20 ms sooner but keeps 2-4 MB more code resident.
/// </summary>
public static class MissionCode
{
    private static readonly string[] Assemblies = ["Sortie.Scenes", "Sortie.Fps", "Sortie.Agents"];
    private static readonly string[] OffThePath = ["Sortie.Scenes.Menu", "Sortie.Scenes.Armoury", "Sortie.Scenes.Autoplay", "Sortie.Scenes.Replays", "Sortie.Scenes.Startup"];

    /// <summary>Whether a type's methods are compiled ahead.</summary>
    public static bool Includes(Type type) =>
        Assemblies.Contains(type.Assembly.GetName().Name) && !OffThePath.Any(n => type.Namespace?.StartsWith(n, StringComparison.Ordinal) == true);

    /// <summary>Compiles the methods <see cref="Includes"/> picks; returns how many. Safe on any thread.</summary>
    public static int Compile() => PreJit.Compile(typeof(MissionCode).Assembly, Includes);
}
