using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Fps.Hud;
using Sortie.Fps.Player;
using Sortie.Game.Combat;
using Sortie.Game.Mission;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Missions;

/// <summary>The mission HUD: fire, zoom, crouch, reload, jump, grenade-free weapon keys, pause, sound, health, crosshair, signs.</summary>
internal static class MissionHud
{
    public static SceneObject Build(LevelManagerScript m, GamePlaySoundHandler sound, PlayerRig player, PlayerManager pm)
    {
        var canvas = Canvas("MainCanvas");
        canvas.Tag = FloatingTextController.CanvasTag;
        var hud = new HudBuilder { Crosshair = o => o.AddComponent<AutoFireCrosshair>(), Scroller = o => o.AddComponent<GameWeaponScroller>() }.Build(canvas.GetComponent<Canvas>()!, player.Hub);
        m.painHud = hud.Overlay;
        pm.crossHair = hud.Crosshair.Object;
        var bridge = (PlayerInputBridge)player.Input;
        m.btnFire = Held("Fire", canvas, At(AnchorPreset.BottomRight, -120, 170, 150, 150), "FIRE", Key.F, bridge.ISFireStart, bridge.ISFireStop).Object;
        Tap("Crouch", canvas, At(AnchorPreset.BottomRight, -120, 360, 100, 80), "CROUCH", Key.C, m.IsCrouchPlayer);
        Tap("Reload", canvas, At(AnchorPreset.BottomRight, -290, 220, 100, 80), "RELOAD", Key.R, m.IsWeaponReload);
        Held("Jump", canvas, At(AnchorPreset.BottomRight, -240, 40, 100, 70), "JUMP", Key.Space, () => bridge.StartJump(true), () => bridge.StartJump(false));
        var soundBtn = Tap("Sound", canvas, At(AnchorPreset.TopLeft, 220, -50, 70, 56), "SND", Key.M, sound.BtnOnSoundClick);
        sound.btnSoundImage = soundBtn.GetComponent<Image>();
        sound.OnOffSprites = new Picture?[] { Sortie.Scenes.Art.MenuArt.ButtonFor(ButtonStyle.Danger), Sortie.Scenes.Art.MenuArt.ButtonFor(ButtonStyle.Secondary) };
        HealthBar(canvas, pm);
        m.equipName = Value("WeaponName", canvas, At(AnchorPreset.TopRight, -220, -110, 320, 36), "", 24f, MenuTheme.Ink);
        m.headshot = Signs(canvas);
        WeaponHud.Build(canvas, m, sound, player, hud);
        return canvas;
    }

    private static void HealthBar(SceneObject canvas, PlayerManager pm)
    {
        Panel("HealthBack", canvas, At(AnchorPreset.TopLeft, 100, -110, 260, 22), new Color(0f, 0f, 0f, 0.5f));
        pm.healthBar = Panel("Health", canvas, At(AnchorPreset.TopLeft, 100, -110, 256, 18), MenuTheme.Good);
        pm.healthBar.Filled = true;
        pm.healthBar.FillAmount = 1f;
    }

    private static SceneObject Signs(SceneObject canvas)
    {
        var sign = Group("Headshot", canvas, At(AnchorPreset.Center, 0, 140, 420, 70), active: false);
        Value("Text", sign, Fill, "HEADSHOT!", 52f, MenuTheme.Danger);
        return sign;
    }

    public static Button Tap(string name, SceneObject parent, Action<WidgetRect> place, string caption, Key key, Action action)
    {
        var b = Button(name, parent, place, Text.Both(caption), ButtonStyle.Secondary, action);
        b.HotKey = key;
        return b;
    }

    private static Button Held(string name, SceneObject parent, Action<WidgetRect> place, string caption, Key key, Action down, Action up)
    {
        var b = Button(name, parent, place, Text.Both(caption), ButtonStyle.Primary);
        b.PointerDown.Add(down);
        b.PointerUp.Add(up);
        b.HotKey = key;
        return b;
    }
}
