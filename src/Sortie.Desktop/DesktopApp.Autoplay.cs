using Sortie.Desktop.Autoplay;
using Sortie.Desktop.Options;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;

namespace Sortie.Desktop;

public sealed partial class DesktopApp
{
    private AttractMode? attract;
    private readonly IdleMenu idleMenu = new();

    /// <summary>Lets the scripted player play (--autoplay) until the player takes over; call before the mission opens.</summary>
    public void StartAttractMode(MissionChoice mission) => attract = new AttractMode(runtime, mission, options.Seed);

    /// <summary>The main menu left idle for a minute plays a demo mission; any input brings the menu back.</summary>
    private void WatchIdleMenu(float seconds)
    {
        if (attract != null || viewer != null || host.IsModal) return;
        bool onMenu = runtime.Scenes.ActiveScene.Name == Sortie.Game.Frontend.SceneTable.MainMenu;
        if (idleMenu.Watch(runtime.Input, onMenu, seconds) is not { } demo) return;
        runtime.Log.Write($"the main menu was idle for {IdleMenu.IdleSeconds:0} s: a demo of {(LevelEnvironment)demo.Environment}:{demo.Level}");
        attract = new AttractMode(runtime, demo, options.Seed, inputGoesHome: true);
        EnvironmentScene.Open(runtime, (LevelEnvironment)demo.Environment, demo.Level);
    }

    /// <summary>While the attract mode runs it reads the window's input; false when the game should poll it itself.</summary>
    private bool PollAttractMode()
    {
        if (attract == null) return false;
        bool handled = attract.Poll(input);
        if (attract.Ended) attract = null;
        return handled;
    }
}
