using Sortie.Engine;
using Sortie.Scenes.Menu;
using Sortie.Scenes.Missions;
using Sortie.Scenes.Startup;

namespace Sortie.Scenes;

/// <summary>The build list: the start-up scene at index 0, the main menu at 1, then one scene per environment.</summary>
public static class GameScenes
{
    /// <summary>Registers every scene in build order; the desktop then loads build index 0.</summary>
    public static void RegisterAll(GameRuntime runtime)
    {
        var scenes = runtime.Scenes;
        scenes.Register(StartupScene.Name, StartupScene.Build);
        scenes.Register(MainMenuScene.Name, MainMenuScene.Build);
        foreach (var environment in EnvironmentScene.All)
            scenes.Register(EnvironmentScene.NameOf(environment), EnvironmentScene.For(environment));
        MissionSeed.Install(runtime);
    }
}
