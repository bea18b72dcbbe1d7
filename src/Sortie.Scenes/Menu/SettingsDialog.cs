using Sortie.Engine.Widgets;
using Sortie.Engine.Settings;
using Sortie.Game.Frontend;
using Sortie.Game.Profile;
using Sortie.Scenes.Art;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Menu;

/// <summary>The main menu's gear and the settings screen it opens, wired to the menu's own handlers for sound, fire mode and sensitivity.</summary>
public static class SettingsDialog
{
    public static void Build(MenuContext ctx)
    {
        var menu = ctx.Menu;
        SettingsScreen? screen = null;
        // The gear comes first so the open screen's dimmed backdrop covers it too.
        var gear = Button("btnSetting", ctx.Canvas, At(AnchorPreset.TopRight, -28, -28, 68, 68), null, ButtonStyle.Round, menu.BtnSettingOn, () => screen?.Open());
        Icon("Gear", gear.Object, r => r.Stretch(12, 12, 12, 12), MenuArt.Gear);
        menu.btnSetting = gear.Object;
        var built = SettingsScreenBuilder.Build(ctx.Canvas, MenuHooks(menu));
        screen = built.Screen;
        menu.onOffSprites = new[] { MenuArt.ToggleOff, MenuArt.ToggleOn };
        menu.btnSound = built.SoundSwitch;
        menu.btnAutoFire = built.AutoFireSwitch;
        menu.btnSensivity = built.SensitivityLevels;
        menu.color = MenuTheme.SensitivityColours;
        built.Close.Clicked.Add(menu.BtnHomeOn);
        ctx.AddBack(BackPriority.SettingsDialog, built.Close);
        ctx.BackKey.rebinder = built.Rebinder;
    }

    private static SettingsHooks MenuHooks(MainMenuManager menu)
    {
        static bool Stored(string key) => SettingsStore.GetInt(key) == 1;
        return new SettingsHooks(
            on => { if (Stored(ProfileKeys.IsSound) != on) menu.BtnOnSoundClick(); },
            on => { if (Stored(ProfileKeys.IsAutoFire) != on) menu.BtnOnAutoFireClick(); },
            menu.SensivityController);
    }
}
