using Sortie.Scenes;
using Sortie.Scenes.Levels;

namespace Sortie.Desktop;

/// <summary>Starts the game: the build list, then the start-up scene at build index 0.</summary>
public static class GameStart
{
    public static void Install(DesktopApp app)
    {
        GameScenes.RegisterAll(app.Runtime);
        app.Runtime.Scenes.Load(0);
    }

    /// <summary>Shows one level built from its map, for level designers (--preview).</summary>
    public static void Preview(DesktopApp app)
    {
        var choice = app.Options.Preview!.Value;
        string name = LevelPreview.Register(app.Runtime.Scenes, (LevelEnvironment)choice.Environment, choice.Level, app.Options.PreviewFromStart);
        app.Runtime.Scenes.Load(name);
    }
}
