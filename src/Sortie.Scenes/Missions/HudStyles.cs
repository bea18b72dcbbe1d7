using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Fps.Hud;
using Sortie.Game.Mission;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Missions;

/// <summary>
/// The two HUD styles on one canvas. Touch: today's buttons, clickable. Desktop: health, ammo,
/// grenades, weapon, objective line, crosshair and minimap, kept to the corners and edges, with
/// the buttons that only stand in for keys hidden.
/// </summary>
internal static class HudStyles
{
    /// <summary>The touch buttons' own canvas, under the HUD's: switched off, its buttons are neither drawn nor clicked, but the player's command still presses them.</summary>
    public const string TouchCanvas = "TouchCanvas";
    public const int TouchSortOrder = -1;

    public static readonly Action<WidgetRect> WeaponIconTouch = At(AnchorPreset.TopRight, -220, -168, 200, 56);
    public static readonly Action<WidgetRect> WeaponNameTouch = At(AnchorPreset.TopRight, -240, -110, 160, 34);
    /// <summary>The dark plate under HUD texts, readable on every environment's walls.</summary>
    public static readonly Color Plate = new(0.03f, 0.05f, 0.07f, 0.7f);

    public static HudStyleSwitch Build(SceneObject canvas, SceneObject touchCanvas, FpsHud hud, LevelPlacementManager placement)
    {
        ObjectiveText(canvas, placement);
        Captions(canvas);
        // The strip joins the touch buttons: hidden with them, it still follows weapon changes (the weapon's name, the knife's crosshair).
        hud.Scroller?.Object.SetParent(touchCanvas, keepWorldPlacement: false);
        var spots = new[]
        {
            Spot(canvas, "AmmoCounter", At(AnchorPreset.BottomLeft, 40, 40, 210, 62), At(AnchorPreset.BottomLeft, 160, 72, 210, 62)),
            Spot(canvas, "Grenade", At(AnchorPreset.BottomLeft, 266, 31, 100, 80), At(AnchorPreset.BottomRight, -230, 250, 100, 80)),
            Spot(canvas, "WeaponIconPlate", Plated(At(AnchorPreset.BottomRight, -40, 40, 200, 62), Plate), Plated(WeaponIconTouch, Color.Clear)),
            Spot(canvas, "WeaponName", At(AnchorPreset.BottomRight, -40, 102, 200, 32), WeaponNameTouch),
        };
        return canvas.AddComponent<HudStyleSwitch>(s => { s.touchCanvas = touchCanvas.GetComponent<Canvas>(); s.spots = spots; });
    }

    private static void ObjectiveText(SceneObject canvas, LevelPlacementManager placement)
    {
        var plate = Panel("ObjectiveLine", canvas, At(AnchorPreset.TopCenter, -60, -12, 340, 34), Plate);
        plate.RaycastTarget = false;
        var text = Value("Text", plate.Object, Fill, "", 20f, MenuTheme.Ink);
        plate.Object.AddComponent<ObjectiveLine>(o => { o.line = text; o.placement = placement; });
    }

    // Left, between the minimap and the ammunition: free in both styles and away from the view's middle.
    private static void Captions(SceneObject canvas)
    {
        var holder = Group("Captions", canvas, At(AnchorPreset.BottomLeft, 24, 190, 420, 100));
        var plate = Panel("Plate", holder, At(AnchorPreset.BottomLeft, 0, 0, 420, 40), Plate);
        plate.RaycastTarget = false;
        var text = Value("Text", plate.Object, r => r.Stretch(12, 6, 12, 6), "", 20f, MenuTheme.Ink, TextAlign.LowerLeft);
        plate.Object.SetActive(false);
        holder.AddComponent<SoundCaptions>(c => { c.text = text; c.plate = plate.Object; });
    }

    private static Action<WidgetRect> Plated(Action<WidgetRect> place, Color colour) => r =>
    {
        place(r);
        if (r.GetComponent<Image>() is { } plate) plate.Color = colour;
    };

    private static HudSpot Spot(SceneObject canvas, string name, Action<WidgetRect> desktop, Action<WidgetRect> touch) =>
        new(Named(canvas, name), desktop, touch);

    private static WidgetRect Named(SceneObject canvas, string name) =>
        canvas.GetComponentsInChildren<WidgetRect>(includeInactive: true).First(r => r.Object.Name == name);
}
