using Sortie.Engine;
using Sortie.Engine.Widgets;
using Sortie.Game.Frontend;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Ui;

/// <summary>The keyboard and gamepad focus of a menu: an amber frame drawn round the focused widget, above everything.</summary>
public static class FocusMarker
{
    /// <summary>Adds a navigator to <paramref name="owner"/> (it moves the focus while the owner is active) and its frame.</summary>
    public static MenuNavigator Build(SceneObject owner, KeyRebinder? rebinder, bool useTab = true)
    {
        var canvas = Canvas("FocusCanvas", sortOrder: 45);
        canvas.GetComponent<Canvas>()!.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        var frame = Group("Focus", canvas);
        const float t = 4f;
        Edge(frame, "Top", r => { r.AnchorMin = new(0, 1); r.AnchorMax = new(1, 1); r.Pivot = new(0.5f, 1); r.SizeDelta = new(0, t); });
        Edge(frame, "Bottom", r => { r.AnchorMin = new(0, 0); r.AnchorMax = new(1, 0); r.Pivot = new(0.5f, 0); r.SizeDelta = new(0, t); });
        Edge(frame, "Left", r => { r.AnchorMin = new(0, 0); r.AnchorMax = new(0, 1); r.Pivot = new(0, 0.5f); r.SizeDelta = new(t, 0); });
        Edge(frame, "Right", r => { r.AnchorMin = new(1, 0); r.AnchorMax = new(1, 1); r.Pivot = new(1, 0.5f); r.SizeDelta = new(t, 0); });
        var rect = frame.GetComponent<WidgetRect>()!;
        canvas.SetActive(false); // an idle canvas costs a frame nothing
        return owner.AddComponent<MenuNavigator>(n => { n.marker = rect; n.rebinder = rebinder; n.useTab = useTab; });
    }

    private static void Edge(SceneObject frame, string name, Action<WidgetRect> place) =>
        Panel(name, frame, place, MenuTheme.Accent).RaycastTarget = false;
}
