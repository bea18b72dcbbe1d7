/*
 * Builds a mission's heads-up display and wires it to the objects that drive it. Build makes a
 * main canvas and a touch canvas, fills them with its own widgets and those of the other HUD
 * builders, then hands both to the layout code. Along the way it stores widgets in the level
 * manager, player manager and sound handler, which gives those objects their handles on the
 * display. The helpers below make one widget group apiece.
 */
using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Fps.Hud;
using Sortie.Fps.Input;
using Sortie.Fps.Player;
using Sortie.Game.Combat;
using Sortie.Game.Mission;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Missions;

/// <summary>The mission HUD: fire, crouch, reload, jump, pause, sound, health, crosshair, signs; the weapon controls come from <see cref="WeaponHud"/>, the desktop and touch layouts from <see cref="HudStyles"/>.</summary>
internal static class MissionHud
{
    /// <summary>
    /// The order matters: the hud made first is passed to the weapon controls and the layouts, and
    /// later children of the main canvas are meant to lie over earlier ones. The main canvas is
    /// returned so that further panels can be added on top.
    /// </summary>
    public static SceneObject Build(LevelManagerScript m, GamePlaySoundHandler sound, PlayerRig player, PlayerManager pm, LevelPlacementManager placement)
    {
        var canvas = Canvas("MainCanvas");
        var hud = new HudBuilder { Crosshair = o => o.AddComponent<AutoFireCrosshair>(), Scroller = o => o.AddComponent<GameWeaponScroller>() }.Build(canvas.GetComponent<Canvas>()!, player.Hub);
        m.painHud = hud.Overlay;
        pm.crossHair = hud.Crosshair.Object;
        // The fire and jump handlers exist on the bridge type, so a player whose input is of
        // another type stops the build here with an InvalidCastException.
        var bridge = (PlayerInputBridge)player.Input;
        var touch = Canvas(HudStyles.TouchCanvas, sortOrder: HudStyles.TouchSortOrder);
        m.btnFire = HudButtons.Held("Fire", touch, At(AnchorPreset.BottomRight, -40, 70, 170, 170), HudArt.Fire, MissionTexts.Fire, Key.F, bridge.ISFireStart, bridge.ISFireStop).Bound(PlayerAction.Fire).Object;
        HudButtons.Tap("Crouch", touch, At(AnchorPreset.BottomRight, -40, 420, 96, 96), HudArt.Crouch, MissionTexts.Crouch, Key.C, m.IsCrouchPlayer).Bound(PlayerAction.Crouch);
        HudButtons.Tap("Reload", touch, At(AnchorPreset.BottomLeft, 50, 70, 100, 100), HudArt.Reload, MissionTexts.Reload, Key.R, m.IsWeaponReload).Bound(PlayerAction.Reload);
        // StartJump takes the pressed state as its argument, so press and release are two lambdas
        // around one method.
        HudButtons.Held("Jump", touch, At(AnchorPreset.BottomRight, -40, 270, 96, 96), HudArt.Jump, MissionTexts.Jump, Key.Space, () => bridge.StartJump(true), () => bridge.StartJump(false)).Bound(PlayerAction.Jump);
        var soundBtn = HudButtons.Tap("Sound", canvas, At(AnchorPreset.TopLeft, 126, -24, 76, 76), HudArt.SoundOn, null, Key.M, sound.BtnOnSoundClick).Bound(PlayerAction.Sound, keyActs: true);
        sound.btnSoundImage = soundBtn.GetComponent<Image>();
        // Off comes first and on second; the handler receives them by position, so swapping them
        // would swap the icons.
        sound.OnOffSprites = new Picture?[] { HudArt.SoundOff, HudArt.SoundOn };
        HealthBar(canvas, pm);
        m.equipName = WeaponName(canvas);
        BossBarHud.Build(canvas, player);
        HitMarkerHud.Build(canvas, player);
        WeaponHud.Build(canvas, touch, m, sound, player, hud);
        AmmoHud.Build(canvas, touch, player);
        MinimapHud.Build(canvas, player);
        // Runs once the widgets above exist, since it is given both canvases to arrange.
        HudStyles.Build(canvas, touch, hud, placement);
        // Damage numbers join this layer, made before the pause and result panels so those cover them.
        Group("PopupLayer", canvas).Tag = FloatingTextController.CanvasTag;
        // The headshot banner over them: a number drifting up wrote itself across the word.
        m.headshot = Signs(canvas);
        return canvas;
    }

    private static void HealthBar(SceneObject canvas, PlayerManager pm)
    {
        // The widths add up to the group's 330: the icon takes 0 to 40, a gap of 8 follows, and
        // the frame runs from 48 to 330.
        var bar = Group("HealthBar", canvas, At(AnchorPreset.TopLeft, 226, -40, 330, 44));
        Icon("Icon", bar, At(AnchorPreset.MiddleLeft, 0, 0, 40, 40), HudArt.HealthIcon);
        var frame = Panel("Frame", bar, At(AnchorPreset.MiddleLeft, 48, 0, 282, 30), Color.White, HudArt.HealthFrameArt, HudArt.BarSlice);
        // Stretched to the frame with a margin of 4 on each side, so the frame's border stays
        // visible round the fill.
        pm.healthBar = Panel("Health", frame.Object, r => r.Stretch(4, 4, 4, 4), MenuTheme.Good, HudArt.HealthFillArt, HudArt.BarSlice);
        pm.healthBar.Filled = true;
        pm.healthBar.FillAmount = 1f;
        pm.healthBar.RaycastTarget = false;
        frame.RaycastTarget = false;
        pm.healthBar.Object.AddComponent<HealthBarTint>(t => (t.Full, t.Low, t.Critical) = (MenuTheme.Good, MenuTheme.Accent, MenuTheme.Danger));
    }

    // On a dark plate: light walls (Pool, Turren) swallowed the bare name.
    private static Label WeaponName(SceneObject canvas)
    {
        var plate = Panel("WeaponName", canvas, HudStyles.WeaponNameTouch, HudStyles.Plate);
        plate.RaycastTarget = false;
        // Starts empty; the label goes back to Build, which stores it as the level manager's
        // equipName.
        return Value("Text", plate.Object, Fill, "", 22f, MenuTheme.Ink);
    }

    private static SceneObject Signs(SceneObject canvas)
    {
        // Made inactive, so the banner stays hidden until something activates the object stored in
        // the level manager's headshot field.
        var sign = Group("Headshot", canvas, At(AnchorPreset.Center, 0, 150, 440, 96), active: false);
        Panel("Banner", sign, Fill, Color.White, HudArt.HeadshotBanner).RaycastTarget = false;
        Label("Text", sign, Fill, MissionTexts.Headshot, 52f, MenuTheme.Accent);
        return sign;
    }

    /// <summary>
    /// A plain captioned button with a hot key; the one caption serves both languages.
    /// </summary>
    public static Button Tap(string name, SceneObject parent, Action<WidgetRect> place, string caption, Key key, Action action)
    {
        var b = Button(name, parent, place, Text.Both(caption), ButtonStyle.Secondary, action);
        b.HotKey = key;
        return b;
    }
}
