using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Objectives;

/// <summary>
/// The HUD controls of one level's objectives, on a canvas under the level's own object: it is
/// live only while its level is, and draws under the mission's canvas so result screens cover it.
/// </summary>
public static class ObjectiveHud
{
    public const string CanvasName = "ObjectiveHud";
    public const int SortOrder = -1;

    /// <summary>The level's objective canvas, made on first use.</summary>
    public static SceneObject For(SceneObject level)
    {
        foreach (var child in level.Children) if (child.Name == CanvasName) return child;
        var canvas = new SceneObject(CanvasName, level);
        canvas.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        return canvas;
    }

    /// <summary>A hidden group of controls at the bottom centre of the screen.</summary>
    public static SceneObject Controls(string name, SceneObject canvas) =>
        Group(name, canvas, At(AnchorPreset.BottomCenter, 0, 170, 420, 150), active: false);

    /// <summary>A button that reports its press and release (a hold), with a key.</summary>
    public static Button Held(string name, SceneObject parent, string caption, Key key, Action down, Action up)
    {
        var b = Button(name, parent, At(AnchorPreset.BottomCenter, 0, 40, 300, 70), Text.Both(caption), ButtonStyle.Primary);
        b.PointerDown.Add(down);
        b.PointerUp.Add(up);
        b.HotKey = key;
        return b;
    }

    /// <summary>A button that acts on a click, with a key.</summary>
    public static Button Tap(string name, SceneObject parent, string caption, Key key, Action click)
    {
        var b = Button(name, parent, At(AnchorPreset.BottomCenter, 0, 40, 300, 70), Text.Both(caption), ButtonStyle.Danger, click);
        b.HotKey = key;
        return b;
    }

    /// <summary>A filled bar over its background image (the background is the bar's parent, hidden until shown).</summary>
    public static Image Bar(string name, SceneObject parent, float fill, bool backgroundShown)
    {
        var back = Panel(name + "Back", parent, At(AnchorPreset.TopCenter, 0, -20, 380, 26), new Color(0f, 0f, 0f, 0.55f));
        back.Enabled = backgroundShown;
        back.RaycastTarget = false;
        var bar = Panel(name, back.Object, r => r.Stretch(3, 3, 3, 3), MenuTheme.Accent);
        bar.Filled = true;
        bar.FillAmount = fill;
        bar.RaycastTarget = false;
        return bar;
    }

    public static Label Caption(string name, SceneObject parent, Action<WidgetRect> place, string text, float size = 26f) =>
        Value(name, parent, place, text, size, MenuTheme.Ink);

    public static Image Picture(string name, SceneObject parent, Action<WidgetRect> place, Picture picture) =>
        Icon(name, parent, place, picture);
}
