using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Widgets;
using Sortie.Game.Mission;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Missions;

/// <summary>The mission's panels: pause, tutorial, mission complete, mission failed and loading.</summary>
internal static class MissionScreens
{
    public static SceneObject Pause(SceneObject canvas, LevelManagerScript m)
    {
        var panel = Group("PausePanel", canvas, Fill, active: false);
        Shade(panel, 0.7f);
        Value("Title", panel, At(AnchorPreset.Center, 0, 250, 600, 70), "PAUSED", 56f, MenuTheme.Ink);
        void Resume() { panel.SetActive(false); m.RevertTime(); }
        MissionHud.Tap("Resume", panel, At(AnchorPreset.Center, 0, 160, 320, 70), "RESUME", Key.Escape, Resume);
        var toggle = Group("SoundToggle", panel, At(AnchorPreset.Center, -150, 70, 260, 60));
        Panel("Box", toggle, At(AnchorPreset.MiddleLeft, 30, 0, 44, 44), MenuTheme.Steel);
        var check = Panel("CheckMark", toggle, At(AnchorPreset.MiddleLeft, 30, 0, 30, 30), MenuTheme.Accent);
        Value("Label", toggle, At(AnchorPreset.MiddleLeft, 150, 0, 180, 44), "SOUND", 28f, MenuTheme.Ink);
        var t = toggle.AddComponent<Toggle>(x => x.CheckMark = check);
        t.ValueChanged.Add(m.OnSoundToggle);
        m.pauseSoundToggle = t;
        m.toggleCheckMark = check.Object;
        var fireMode = MissionHud.Tap("FireMode", panel, At(AnchorPreset.Center, 150, 70, 260, 60), "AUTO FIRE", Key.A, m.BtnOnAutoFireClick);
        m.btnAutoFireImage = fireMode.GetComponent<Image>();
        m.OnOffSprites = new[] { Art.MenuArt.ButtonFor(ButtonStyle.Secondary), Art.MenuArt.ButtonFor(ButtonStyle.Primary) };
        m.btnSensivity = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            int level = i;
            var b = MissionHud.Tap($"Sens{i}", panel, At(AnchorPreset.Center, -130 + 130 * i, -20, 110, 56), new[] { "LOW", "MID", "HIGH" }[i], Key.Digit7 + i, () => m.OnSensivityClick(level));
            m.btnSensivity[i] = b.GetComponent<Image>()!;
        }
        m.color = MenuTheme.SensitivityColours;
        MissionHud.Tap("Home", panel, At(AnchorPreset.Center, -130, -120, 220, 64), "HOME", Key.H, m.BtnHomeOn);
        MissionHud.Tap("Restart", panel, At(AnchorPreset.Center, 130, -120, 220, 64), "RESTART", Key.T, m.ReStart);
        Value("Keys", panel, At(AnchorPreset.BottomCenter, 0, 60, 1100, 60),
            "Tab: capture the mouse for free look   WASD: move   F / left mouse (captured): fire   Z zoom   C crouch   R reload   G grenade", 20f, MenuTheme.MutedInk);
        HudButtons.Tap("PauseButton", canvas, At(AnchorPreset.TopLeft, 36, -24, 76, 76), HudArt.Pause, null, Key.P, () => { panel.SetActive(true); m.RevertTime(); });
        return panel;
    }

    public static void Tutorial(SceneObject canvas, LevelManagerScript m)
    {
        var panel = Group("Tutorial", canvas, Fill, active: false);
        Shade(panel, 0.75f);
        Value("Title", panel, At(AnchorPreset.Center, 0, 200, 900, 70), "HOW TO FIGHT", 52f, MenuTheme.Accent);
        Value("Body", panel, At(AnchorPreset.Center, 0, 40, 900, 220),
            "Move with WASD or the arrows. Drag on free screen space to look, or press Tab to capture the mouse.\n" +
            "Automatic fire shoots while an enemy is under the crosshair; in tap fire hold FIRE (F).\n" +
            "Z zooms, C crouches, R reloads, G throws a grenade, 1 / 2 switch weapons, Esc pauses.", 26f, MenuTheme.Ink);
        MissionHud.Tap("Close", panel, At(AnchorPreset.Center, 0, -140, 320, 70), "START", Key.Enter, () => { panel.SetActive(false); m.StartEnemyAnim(); });
        m.tutorialScreen = panel;
    }

    public static MissionCompleteHandler Complete(SceneObject canvas, LevelManagerScript m, int[] rewards)
    {
        var panel = Group("MissionComplete", canvas, Fill, active: false);
        panel.SetActive(false);
        Shade(panel, 0.75f);
        Value("Title", panel, At(AnchorPreset.Center, 0, 200, 900, 80), "MISSION COMPLETE", 64f, MenuTheme.Good);
        Value("RewardLabel", panel, At(AnchorPreset.Center, 0, 100, 600, 40), "REWARD", 28f, MenuTheme.MutedInk);
        var cash = Value("Cash", panel, At(AnchorPreset.Center, 0, 40, 600, 80), "0", 64f, MenuTheme.Accent);
        var next = MissionHud.Tap("Next", panel, At(AnchorPreset.Center, 130, -100, 240, 70), "NEXT LEVEL", Key.N, m.BtnNextLevel);
        MissionHud.Tap("Home", panel, At(AnchorPreset.Center, -130, -100, 240, 70), "HOME", Key.H, m.BtnHomeOn);
        return panel.AddComponent<MissionCompleteHandler>(c => { c.RewardedAmount = rewards; c.cashTM1 = cash; c.btnNext = next.Object; });
    }

    public static SceneObject Failed(SceneObject canvas, LevelManagerScript m)
    {
        var panel = Group("MissionFailed", canvas, Fill, active: false);
        Shade(panel, 0.75f);
        Value("Title", panel, At(AnchorPreset.Center, 0, 180, 900, 80), "MISSION FAILED", 64f, MenuTheme.Danger);
        MissionHud.Tap("Restart", panel, At(AnchorPreset.Center, 130, -40, 300, 70), "RESTART (VIDEO)", Key.T, m.ReStart);
        MissionHud.Tap("Home", panel, At(AnchorPreset.Center, -160, -40, 240, 70), "HOME", Key.H, m.BtnHomeOn);
        return panel;
    }

    public static SceneObject Loading(SceneObject canvas)
    {
        var panel = Group("LoadingScreen", canvas, Fill, active: false);
        Panel("Background", panel, Fill, MenuTheme.Night);
        Value("Loading", panel, At(AnchorPreset.Center, 0, 0, 600, 60), "LOADING...", 40f, MenuTheme.Ink);
        return panel;
    }
}
