using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Widgets;
using Sortie.Game.Frontend;
using Sortie.Scenes.Art;
using Sortie.Scenes.Menu;
using Sortie.Scenes.Startup;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Missions;

/// <summary>A stand-in for an environment's mission scene: a camera, the scene's name and a way back to the menu.</summary>
public static class MissionPlaceholderScene
{
    public static SceneBuilder For(string sceneName) => () => Build(sceneName);

    /// <summary>Yields its progress in steps, as the real mission builders will.</summary>
    private static IEnumerable<float> Build(string sceneName)
    {
        PersistentObjects.Build();
        yield return 0.25f;
        MenuBackdrop.BuildCamera(MenuArt.MenuSky);
        yield return 0.5f;
        var canvas = Canvas("MissionCanvas");
        Panel("Background", canvas, Fill, Sortie.Engine.Rendering.Color.White, MenuArt.TitleBackground);
        Value("SceneName", canvas, At(AnchorPreset.Center, 0, 80, 900, 90), sceneName, 72f, MenuTheme.Ink);
        Label("Soon", canvas, At(AnchorPreset.Center, 0, 0, 900, 40), MenuTexts.MissionSoon, MenuTheme.BodySize, MenuTheme.MutedInk);
        var back = Button("BackToMenu", canvas, At(AnchorPreset.Center, 0, -100, 360, 72), MenuTexts.BackToMenu, ButtonStyle.Primary,
            () => GameRuntime.Current.Scenes.Load(SceneTable.MainMenu));
        back.HotKey = Key.Escape;
        yield return 0.75f;
    }
}
