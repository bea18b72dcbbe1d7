/*
 * Builds the grenade button and the controller behind it. The controller is made first so that the
 * button's press can call its throw method; the count, refill bar and empty picture are then
 * handed to it, and it drives them from there. The empty picture is drawn on first use and shared
 * by later builds.
 */
using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Game.Combat;
using Sortie.Game.Mission;
using Sortie.Scenes.Armoury;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Missions;

/// <summary>The grenade button (G): the grenade picture inside it, the count, and the refill bar beneath.</summary>
internal static class GrenadeButton
{
    private static readonly Lazy<Picture> empty = new(DrawEmpty);

    public static GranadeController Build(SceneObject root, LevelManagerScript m)
    {
        var obj = new SceneObject("GrenadeController", root);
        var controller = obj.AddComponent<GranadeController>();
        var button = Button("Grenade", root, At(AnchorPreset.BottomRight, -230, 250, 100, 80), null, ButtonStyle.Secondary, controller.ThrowGrande);
        button.HotKey = Key.G;
        // Replaces the G set above with the key currently bound to the grenade action. As keyActs
        // stays false, the key is only a hint and the player's command presses the button.
        button.Bound(Sortie.Fps.Input.PlayerAction.Grenade);
        // The controller finds the picture of what is left under the button's first child.
        var frame = Group("Frame", button.Object, r => r.Stretch(14, 8, 40, 8));
        var inner = Icon("Grenades", frame, Fill, WeaponIcons.Of(PlayerInputBridge.GrenadeWeapon));
        inner.Filled = true;
        inner.FillMethod = FillMethod.Vertical;
        inner.FillAmount = 1f;
        // Added after Frame, as are the refill parts below; a child put in before Frame would take
        // the first place the controller relies on.
        var count = Value("Count", button.Object, At(AnchorPreset.MiddleRight, -22, 0, 36, 40), "0", 28f, MenuTheme.Accent);
        var back = Panel("RefillBack", button.Object, At(AnchorPreset.BottomCenter, 0, -10, 92, 8), MenuTheme.Dim);
        back.RaycastTarget = false;
        var bar = Panel("Refill", back.Object, Fill, MenuTheme.Good);
        bar.RaycastTarget = false;
        bar.Filled = true;
        bar.FillAmount = 1f;
        controller.btnGrenade = button.Object;
        controller.progressBar = bar;
        controller.grenadeQuantity1 = count;
        // Copied once, so the manager's btnFire has to be assigned before this method is called.
        controller.btnFire = m.btnFire;
        controller.nogrenadeSprite = empty.Value;
        controller.grenadeBar = back.Object;
        return controller;
    }

    // The grenade's outline crossed out: none left.
    private static Picture DrawEmpty()
    {
        var (picture, p) = Sortie.Scenes.Art.Paint.New(96, 96, "no grenade");
        // The ring spans 48 ± 26, from 22 to 74 across, and the stroke below runs between the same
        // two x values, so it crosses the whole outline.
        p.Ring(new(48f, 52f), 26f, 21f, new Color(1f, 1f, 1f, 0.55f));
        p.Line(new(22f, 78f), new(74f, 22f), 6f, MenuTheme.Danger);
        picture.MarkChanged();
        return picture;
    }
}
