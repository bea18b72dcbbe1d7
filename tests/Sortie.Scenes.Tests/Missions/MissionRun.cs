using Sortie.Engine;
using Sortie.Engine.Settings;
using Sortie.Game.Platform;
using Sortie.Game.Profile;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;

namespace Sortie.Scenes.Tests.Missions;

/// <summary>A runtime with every scene registered and a level of an environment open, as the menu opens it.</summary>
internal static class MissionRun
{
    /// <summary>Opens the level; without <paramref name="settings"/>, on a fresh profile where the level is unlocked.</summary>
    public static GameRuntime Open(LevelEnvironment environment, int level, ISettingsStore? settings = null)
    {
        settings ??= MenuGame.Profile((PlayerProfile.ProgressKeyFor((int)environment)!, level));
        var rt = new GameRuntime(new RuntimeOptions { Settings = settings });
        FakeNativeHost.Attach();
        GameScenes.RegisterAll(rt);
        EnvironmentScene.Open(rt, environment, level);
        return rt;
    }
}
