using Sortie.Scenes;

namespace Sortie.Desktop;

/// <summary>Starts the game: the build list, then the start-up scene at build index 0.</summary>
public static class GameStart
{
    public static void Install(DesktopApp app)
    {
        GameScenes.RegisterAll(app.Runtime);
        app.Runtime.Scenes.Load(0);
    }
}
