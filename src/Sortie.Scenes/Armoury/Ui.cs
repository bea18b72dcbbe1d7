/*
 * Creates widgets in layers: Node makes the object and places its rectangle, Picture and Text add
 * a visual to a node, and Press adds a button to a picture. Placement travels as a delegate, which
 * Node runs on the new WidgetRect before any visual is added.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;

namespace Sortie.Scenes.Armoury;

/// <summary>Small makers of the armoury's widgets: placed rectangles, pictures, texts and buttons.</summary>
internal static class Ui
{
    /// <summary>
    /// Nothing is placed here; the returned delegate does so when Node calls it. It captures plain
    /// values, so one delegate can place several widgets.
    /// </summary>
    public static Action<WidgetRect> At(AnchorPreset preset, float x, float y, float w, float h) =>
        r => r.Anchor(preset, new Vector2(x, y), new Vector2(w, h));

    public static readonly Action<WidgetRect> Fill = r => r.Stretch();

    public static SceneObject Node(string name, SceneObject parent, Action<WidgetRect> place, bool active = true)
    {
        var obj = new SceneObject(name, parent);
        place(obj.AddComponent<WidgetRect>());
        if (!active) obj.SetActive(false);
        return obj;
    }

    public static Image Picture(string name, SceneObject parent, Action<WidgetRect> place, Picture? picture, Color color, int slice = 0, bool raycast = false)
    {
        var obj = Node(name, parent, place);
        return obj.AddComponent<Image>(i =>
        {
            i.Picture = picture;
            i.Color = color;
            i.RaycastTarget = raycast;
            // Zero keeps the slice border unset, for pictures that have no fixed-size corners.
            if (slice > 0) i.SetSliceBorder(slice);
        });
    }

    public static Label Text(string name, SceneObject parent, Action<WidgetRect> place, string text, float size, Color color, TextAlign align = TextAlign.MiddleCenter)
    {
        var obj = Node(name, parent, place);
        return obj.AddComponent<Label>(l => { l.Text = text; l.FontSize = size; l.Color = color; l.Align = align; });
    }

    /// <summary>A button on a picture, pressed by the pointer or its hot key, running <paramref name="onClick"/>.</summary>
    public static Button Press(string name, SceneObject parent, Action<WidgetRect> place, Picture picture, Color color, Key? hotKey, Action onClick, int slice = 16)
    {
        // Pictures ignore the pointer by default, so raycast must be on here or the button would
        // react to its hot key alone. A null hotKey leaves just the pointer.
        var image = Picture(name, parent, place, picture, color, slice, raycast: true);
        var button = image.Object.AddComponent<Button>(b => b.HotKey = hotKey);
        button.Clicked.Add(onClick);
        return button;
    }
}
