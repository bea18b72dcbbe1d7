/*
 * Builds the panels that cover a mission: pause, tutorial, the two results and loading. Each
 * builder makes its widgets under the given canvas, connects the buttons to the level manager or
 * pause object, and hands the panel over by returning it or storing it in a field. The two result
 * screens share ResultDialog for their coloured heading, and Keyed gives buttons their hot keys.
 * Texts that name keys are composed while the panel is built, so a later change of bindings does
 * not alter them.
 */
using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Fps.Input;
using Sortie.Game.Mission;
using Sortie.Scenes.Art;
using Sortie.Scenes.Menu;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Missions;

/// <summary>The mission's panels, styled like the main menu: pause, tutorial, mission complete, mission failed and loading.</summary>
internal static class MissionScreens
{
    /// <summary>
    /// Besides the dialog, this makes the HUD button that opens it. The panel is stored in the
    /// pause object as well as returned, which ties the Pause and Resume handlers wired below to
    /// this panel.
    /// </summary>
    public static SceneObject Pause(SceneObject canvas, LevelManagerScript m, MissionPause pause)
    {
        var (root, panel) = MenuDialogs.Dialog("PausePanel", canvas, MissionTexts.Paused, null, 720, 560);
        pause.pausePanel = root;
        PauseRows.SoundToggle(panel, m);
        PauseRows.FireMode(panel, m);
        PauseRows.Sensitivity(panel, m);
        PauseSettings.Build(canvas, root, panel, m);
        // The three buttons keep gaps of 20: Home spans -330 to -130, Resume -110 to 110 and
        // Restart 130 to 330, inside the panel's half width of 360.
        Keyed(Button("Home", panel, At(AnchorPreset.BottomCenter, -230, 36, 200, 64), MissionTexts.Home, ButtonStyle.Secondary, m.BtnHomeOn), Key.H);
        Keyed(Button("Resume", panel, At(AnchorPreset.BottomCenter, 0, 36, 220, 64), MissionTexts.Resume, ButtonStyle.Primary, pause.Resume), Key.Escape);
        Keyed(Button("Restart", panel, At(AnchorPreset.BottomCenter, 230, 36, 200, 64), MissionTexts.Restart, ButtonStyle.Secondary, m.ReStart), Key.T);
        // On its own band: the HUD's counters lie under this line.
        var band = Panel("KeysBand", root, At(AnchorPreset.BottomCenter, 0, 34, 1240, 44), new Color(0.03f, 0.05f, 0.07f, 0.92f));
        band.RaycastTarget = false;
        Label("Keys", band.Object, Fill, MissionTexts.PauseKeys(KeyBindings.Current), MenuTheme.SmallSize, MenuTheme.Ink).Wrap = false;
        // Placed on the canvas and not in the dialog, so hiding the pause panel does not hide the
        // button that opens it.
        HudButtons.Tap("PauseButton", canvas, At(AnchorPreset.TopLeft, 36, -24, 76, 76), HudArt.Pause, null, Key.P, pause.Pause).Bound(PlayerAction.Pause);
        return root;
    }

    /// <summary>
    /// Shows four lines of instructions and holds the enemies' start until the player closes it.
    /// </summary>
    public static void Tutorial(SceneObject canvas, LevelManagerScript m)
    {
        var (root, panel) = MenuDialogs.Dialog("Tutorial", canvas, MissionTexts.TutorialTitle, null, 980, 460);
        var keys = KeyBindings.Current;
        var lines = new[] { MissionTexts.TutorialMove(keys), MissionTexts.TutorialFire, MissionTexts.TutorialKeys(keys), MissionTexts.TutorialGoal };
        for (int i = 0; i < lines.Length; i++)
        {
            // Rows step down by 58 from 110, giving 110, 52, -6 and -64. Labels are 52 high, which
            // leaves 6 between them; a fifth line would land at -122, towards the button at the
            // bottom.
            float y = 110 - 58 * i;
            Panel("Bullet" + i, panel, At(AnchorPreset.Center, -440, y, 12, 12), i == lines.Length - 1 ? MenuTheme.Good : MenuTheme.Accent);
            // Centred at 15 and 880 wide, the label begins at -425, just right of the bullet,
            // which ends at -434. The last line is the objective and takes the Good colour.
            Label("Line" + i, panel, At(AnchorPreset.Center, 15, y, 880, 52), lines[i], MenuTheme.BodySize, i == lines.Length - 1 ? MenuTheme.Good : MenuTheme.Ink, TextAlign.MiddleLeft);
        }
        // Closing does two things: it hides the panel and calls StartEnemyAnim. Code that
        // dismisses the tutorial another way has to make that call too.
        Keyed(Button("Close", panel, At(AnchorPreset.BottomCenter, 0, 36, 280, 68), MissionTexts.Start, ButtonStyle.Primary, () => { root.SetActive(false); m.StartEnemyAnim(); }), Key.Enter);
        m.tutorialScreen = root;
    }

    /// <summary>
    /// The handler sits on the dialog's root and receives the reward table, the cash label and the
    /// Next button, so it can fill in and adjust the screen later.
    /// </summary>
    public static MissionCompleteHandler Complete(SceneObject canvas, LevelManagerScript m, int[] rewards)
    {
        var (root, panel) = ResultDialog("MissionComplete", canvas, MissionTexts.Complete, MenuTheme.Good);
        Label("RewardLabel", panel, At(AnchorPreset.Center, 0, 50, 500, 40), MissionTexts.Reward, MenuTheme.HeadingSize * 0.8f, MenuTheme.MutedInk);
        Icon("Coin", panel, At(AnchorPreset.Center, -130, -20, 72, 72), MenuArt.Coin);
        // The zero is a starting text; the label is passed to the handler as cashTM1.
        var cash = Value("Cash", panel, At(AnchorPreset.Center, 70, -20, 260, 80), "0", 64f, MenuTheme.Accent, TextAlign.MiddleLeft);
        Keyed(Button("Home", panel, At(AnchorPreset.BottomCenter, -130, 36, 230, 68), MissionTexts.Home, ButtonStyle.Secondary, m.BtnHomeOn), Key.Escape);
        var next = Keyed(Button("Next", panel, At(AnchorPreset.BottomCenter, 130, 36, 230, 68), MissionTexts.NextLevel, ButtonStyle.Primary, m.BtnNextLevel), Key.N);
        return root.AddComponent<MissionCompleteHandler>(c => { c.RewardedAmount = rewards; c.cashTM1 = cash; c.btnNext = next.Object; });
    }

    /// <summary>
    /// Restart keeps the T key it has on the pause panel, while Escape, which resumes there, leads
    /// home from here.
    /// </summary>
    public static SceneObject Failed(SceneObject canvas, LevelManagerScript m)
    {
        var (root, panel) = ResultDialog("MissionFailed", canvas, MissionTexts.Failed, MenuTheme.Danger);
        Label("Body", panel, At(AnchorPreset.Center, 0, 20, 560, 100), MissionTexts.FailedBody, MenuTheme.BodySize, MenuTheme.Ink);
        Keyed(Button("Home", panel, At(AnchorPreset.BottomCenter, -130, 36, 230, 68), MissionTexts.Home, ButtonStyle.Secondary, m.BtnHomeOn), Key.Escape);
        var retry = Keyed(Button("Restart", panel, At(AnchorPreset.BottomCenter, 130, 36, 230, 68), MissionTexts.RestartVideo, ButtonStyle.Primary, m.ReStart), Key.T);
        // The icon covers 10 to 50 from the button's left edge, and the caption's left margin of
        // 56 clears it by 6. Change the two together.
        Icon("Video", retry.Object, At(AnchorPreset.MiddleLeft, 10, 0, 40, 40), MenuArt.AdIcon);
        // The caption starts after the icon, so the two never touch.
        foreach (var child in retry.Object.Children)
            if (child.Name == "Caption") child.GetComponent<WidgetRect>()!.Stretch(56, 4, 10, 4);
        return root;
    }

    /// <summary>
    /// Made inactive, to be switched on when loading begins. The background is added first so that
    /// the emblem, title and bar are drawn over it.
    /// </summary>
    public static SceneObject Loading(SceneObject canvas)
    {
        var screen = Group("LoadingScreen", canvas, Fill, active: false);
        screen.AddComponent<ModalLayer>();
        Panel("Background", screen, Fill, Color.White, MenuArt.TitleBackground);
        Icon("Emblem", screen, At(AnchorPreset.Center, 0, 90, 150, 150), MenuArt.Emblem);
        Label("Title", screen, At(AnchorPreset.Center, 0, -30, 900, 80), MenuTexts.GameName, 72f, MenuTheme.Ink);
        var bar = Startup.StartupScene.ProgressBar(screen, At(AnchorPreset.BottomCenter, 0, 130, 640, 20));
        bar.Object.AddComponent<LoadingBarFill>();
        Label("Loading", screen, At(AnchorPreset.BottomCenter, 0, 162, 640, 36), MissionTexts.Loading, MenuTheme.BodySize, MenuTheme.MutedInk);
        return screen;
    }

    /// <summary>A result screen: the 3D scene darkened, a menu dialog with a coloured title band.</summary>
    private static (SceneObject Root, SceneObject Panel) ResultDialog(string name, SceneObject canvas, Text title, Color colour)
    {
        var (root, panel) = MenuDialogs.Dialog(name, canvas, title, null, 640, 400);
        // The heading is found by its child name. If the dialog has no child called Title, First
        // throws and the mission's build stops here.
        var heading = panel.Children.First(c => c.Name == "Title").GetComponent<Label>()!;
        heading.Color = colour;
        heading.FontSize = MenuTheme.TitleSize * 0.75f;
        Panel("Band", panel, At(AnchorPreset.TopCenter, 0, -86, 420, 4), colour).RaycastTarget = false;
        return (root, panel);
    }

    /// <summary>
    /// Returns the same button it was given, so a call can wrap a creation and still keep the
    /// result.
    /// </summary>
    private static Button Keyed(Button b, Key key)
    {
        b.HotKey = key;
        return b;
    }
}
