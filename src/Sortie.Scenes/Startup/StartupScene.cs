using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Game.Frontend;
using Sortie.Game.Profile;
using Sortie.Scenes.Art;
using Sortie.Scenes.Menu;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Startup;

/// <summary>
/// Build index 0: the first-run profile, the run's persistent objects, a title screen with a
/// loading bar for the three-second hold, and the start-up step that loads the main menu behind it.
/// </summary>
public static class StartupScene
{
    public const string Name = "Startup";

    public static void Build()
    {
        new SceneObject("GameplayStatistic").AddComponent<GameplayStatistic>();
        PersistentObjects.Build();
        MenuBackdrop.BuildCamera(MenuArt.StartupSky);
        BuildTitleScreen();
        new SceneObject("LOADING").AddComponent<LOADING>();
    }

    private static void BuildTitleScreen()
    {
        var canvas = Canvas("StartupCanvas");
        Panel("Background", canvas, Fill, Color.White, MenuArt.TitleBackground);
        Icon("Emblem", canvas, At(AnchorPreset.Center, 0, 150, 180, 180), MenuArt.Emblem);
        Label("Title", canvas, At(AnchorPreset.Center, 0, 10, 900, 110), MenuTexts.GameName, 96f, MenuTheme.Ink);
        Label("Tagline", canvas, At(AnchorPreset.Center, 0, -60, 900, 40), MenuTexts.Tagline, MenuTheme.BodySize, MenuTheme.Accent);
        var bar = ProgressBar(canvas, At(AnchorPreset.BottomCenter, 0, 120, 560, 18));
        bar.Object.Parent!.AddComponent<TimedFill>(f => { f.bar = bar; f.seconds = LOADING.HoldSeconds; });
        Label("Loading", canvas, At(AnchorPreset.BottomCenter, 0, 150, 560, 36), MenuTexts.Loading, MenuTheme.BodySize, MenuTheme.MutedInk);
    }

    /// <summary>A track with a horizontal fill over it; returns the fill.</summary>
    public static Image ProgressBar(SceneObject parent, Action<WidgetRect> place)
    {
        var track = Panel("ProgressTrack", parent, place, Color.White, MenuArt.BarTrack, MenuArt.BarSlice);
        var fill = Panel("ProgressFill", track.Object, r => r.Stretch(3, 3, 3, 3), Color.White, MenuArt.BarFill);
        fill.Filled = true;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return fill;
    }
}
