using Sortie.Engine;
using Sortie.Engine.Audio;
using Sortie.Engine.Rendering;
using Sortie.Game.Frontend;
using Sortie.Scenes.Art;
using Sortie.Scenes.Startup;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Menu;

/// <summary>
/// "MainMenu": the menu sound first (it sets the first-run sound default the controller then
/// shows), the controller, the 3D backdrop, then the canvas: background, panels, dialogs and the
/// loading screen on top. Yields its progress so the start-up's background load can spread it.
/// </summary>
public static class MainMenuScene
{
    public const string Name = SceneTable.MainMenu;

    public static IEnumerable<float> Build()
    {
        PersistentObjects.Build();
        BuildSound();
        var manager = new SceneObject("MainMenuManager");
        var menu = manager.AddComponent<MainMenuManager>();
        var backKey = manager.AddComponent<MenuBackKey>();
        yield return 0.1f;
        MenuBackdrop.BuildCamera(MenuArt.MenuSky);
        var model = MenuBackdrop.BuildSpinningModel();
        yield return 0.4f;
        var ctx = new MenuContext(Canvas("MenuCanvas"), menu, backKey);
        BuildBackground(ctx, model);
        BuildPanels(ctx);
        yield return 0.8f;
        ctx.FinishBackKey();
        Ui.FocusMarker.Build(manager, backKey.rebinder);
    }

    private static void BuildSound()
    {
        var obj = new SceneObject("MMSoundHandler");
        obj.AddComponent<AudioSource>(s => { s.Clip = MenuSounds.Music[MMSoundHandler.MainMenuMusic]; s.Loop = true; s.PlayOnActivate = true; s.Volume = 0.7f; s.Group = AudioGroup.Music; });
        obj.AddComponent<MMSoundHandler>(h => { h.clips = MenuSounds.Music; h.clickClip = MenuSounds.Clicks; });
    }

    /// <summary>The background picture lets the model show through; a drag on it turns the model.</summary>
    private static void BuildBackground(MenuContext ctx, SceneObject? model)
    {
        var bg = Panel("BG", ctx.Canvas, Fill, Color.White, MenuArt.MenuBackground);
        ctx.Menu.BG = bg;
        ctx.Menu.bgSprite = MenuArt.MenuBackground;
        if (model != null) bg.Object.AddComponent<DragRelay>(r => r.target = model);
    }

    private static void BuildPanels(MenuContext ctx)
    {
        var store = StorePanel.Build(ctx);
        var levels = LevelPanel.Build(ctx);
        EnvironmentPanel.Build(ctx, levels);
        var info = MainPanel.Build(ctx, store);
        SettingsDialog.Build(ctx);
        MenuDialogs.BuildCash(ctx);
        LevelPanel.BuildUnlockDialog(ctx, levels.GetComponent<LevelSelectionScript>()!);
        DifficultyDialog.Build(ctx);
        MenuDialogs.BuildExit(ctx);
        MenuDialogs.BuildLogout(ctx);
        info.SHOWEX = ctx.Menu.exitPanel;
        ctx.Menu.genericDialog = Group("genericDialog", ctx.Canvas, active: false);
        LoadingScreen.Build(ctx);
    }
}
