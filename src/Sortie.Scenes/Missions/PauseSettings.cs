using Sortie.Engine;
using Sortie.Engine.Settings;
using Sortie.Engine.Widgets;
using Sortie.Game.Frontend;
using Sortie.Game.Mission;
using Sortie.Game.Profile;
using Sortie.Scenes.Art;
using Sortie.Scenes.Menu;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Missions;

/// <summary>
/// The settings screen over a mission, opened by the pause panel's gear: on its own canvas above
/// the HUD (shown only while open), whose hot keys rest while it is open; the pause panel hides under it and comes back
/// when it closes (Esc or CLOSE). Both move a keyboard and gamepad focus like the menus.
/// </summary>
internal static class PauseSettings
{
    public static void Build(SceneObject hudCanvas, SceneObject pauseRoot, SceneObject pausePanel, LevelManagerScript m)
    {
        var canvas = Canvas("SettingsCanvas", sortOrder: 20);
        var built = SettingsScreenBuilder.Build(canvas, MissionHooks(m));
        var hud = hudCanvas.GetComponent<Canvas>()!;
        var screen = built.Screen;
        screen.closed = () => { hud.HotKeysEnabled = true; pauseRoot.SetActive(true); canvas.SetActive(false); };
        screen.Object.AddComponent<ModalLayer>(); // the game's pause key and the HUD rest under it
        screen.Object.AddComponent<SettingsBackKey>(k => { k.screen = screen; k.rebinder = built.Rebinder; });
        // Tab is the mission's free look, so only the arrows move the focus here.
        FocusMarker.Build(screen.Object, built.Rebinder, useTab: false);
        FocusMarker.Build(pauseRoot, null, useTab: false);
        Value("EscHint", built.Close.Object, At(AnchorPreset.TopRight, -10, -4, 60, 18), "[Esc]", 14f, MenuTheme.MutedInk, TextAlign.UpperRight);
        var gear = Button("Settings", pausePanel, At(AnchorPreset.TopRight, -24, -22, 60, 60), null, ButtonStyle.Round, m.BtnSettingOn, () =>
        {
            pauseRoot.SetActive(false);
            hud.HotKeysEnabled = false;
            canvas.SetActive(true);
            screen.Open();
        });
        Icon("Gear", gear.Object, r => r.Stretch(10, 10, 10, 10), MenuArt.Gear);
        canvas.SetActive(false); // shown only while the screen is open: an idle canvas costs a frame nothing
    }

    private static SettingsHooks MissionHooks(LevelManagerScript m) => new(
        on => { m.OnSoundToggle(on); m.pauseSoundToggle?.SetIsOnWithoutNotify(on); },
        on => { if ((SettingsStore.GetInt(ProfileKeys.IsAutoFire) == 1) != on) m.BtnOnAutoFireClick(); },
        m.OnSensivityClick);
}
