using Sortie.Scenes;
using Sortie.Desktop.Options;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;

namespace Sortie.Desktop;

/// <summary>Starts the game: the build list, then the start-up scene at build index 0.</summary>
public static class GameStart
{
    public static void Install(DesktopApp app)
    {
        app.WarmUp = new BackgroundWarmUp();
        GameScenes.RegisterAll(app.Runtime);
        if (app.Options.Autoplay && app.Options.Mission is { } played) app.StartAttractMode(played);
        if (app.Options.Mission is { } mission) OpenMission(app, mission);
        else app.Runtime.Scenes.Load(0);
    }

    /// <summary>--mission ENV:LEVEL: the start-up scene's objects first (profile, language, receiver), then the mission.</summary>
    private static void OpenMission(DesktopApp app, MissionChoice mission)
    {
        app.Runtime.Scenes.Load(0);
        app.Runtime.Step(0f); // one frame: the first-run profile is written before the first frame
        Sortie.Engine.Physics.PhysicsWorld.WarmUp(); // no start-up screen to do it behind: the load pays it
        Sortie.Game.Frontend.MMSoundHandler.ApplySoundDefault(); // the menu would have switched sound on
        var environment = (LevelEnvironment)mission.Environment;
        if (EnvironmentScene.All.Contains(environment)) EnvironmentScene.Open(app.Runtime, environment, mission.Level);
        else
        {
            app.Runtime.Log.Write($"--mission: there is no environment {mission.Environment}; opening the main menu");
            app.Runtime.Scenes.Load(1);
        }
    }

    /// <summary>--replay FILE: the recorded mission plays in the window under the replay's own keys.</summary>
    public static void Replay(DesktopApp app, Sortie.Scenes.Replays.Replay replay)
    {
        GameScenes.RegisterAll(app.Runtime);
        app.StartReplay(replay);
    }

    /// <summary>Shows one level built from its map, for level designers (--preview).</summary>
    public static void Preview(DesktopApp app)
    {
        var choice = app.Options.Preview!.Value;
        string name = LevelPreview.Register(app.Runtime.Scenes, (LevelEnvironment)choice.Environment, choice.Level, app.Options.PreviewFromStart);
        app.Runtime.Scenes.Load(name);
    }
}
