using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Game.Frontend;
using Sortie.Game.Profile;
using Sortie.Scenes.Art;

namespace Sortie.Scenes.Ui;

/// <summary>Makes the menus' widgets: canvases, panels, texts in both languages and buttons that click.</summary>
public static class MenuUi
{
    public static SceneObject Canvas(string name, int sortOrder = 0)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        return obj;
    }

    /// <summary>An object with a rectangle and nothing drawn (a group of widgets).</summary>
    public static SceneObject Group(string name, SceneObject parent, Action<WidgetRect>? place = null, bool active = true)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<WidgetRect>(r => (place ?? Fill)(r));
        if (!active) obj.SetActive(false);
        return obj;
    }

    /// <summary>A drawn rectangle: a picture when given, else a plain colour.</summary>
    public static Image Panel(string name, SceneObject parent, Action<WidgetRect>? place, Color color, Picture? picture = null, int slice = 0)
    {
        var obj = Group(name, parent, place);
        return obj.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.Picture = picture;
            if (slice > 0) i.SetSliceBorder(slice);
        });
    }

    /// <summary>A label filled in the current language by its language component.</summary>
    public static Label Label(string name, SceneObject parent, Action<WidgetRect>? place, Text text, float size, Color color, TextAlign align = TextAlign.MiddleCenter)
    {
        var obj = Group(name, parent, place);
        var label = obj.AddComponent<Label>(l =>
        {
            l.FontSize = size;
            l.Color = color;
            l.Align = align;
            l.Text = text.English;
        });
        obj.AddComponent<LanguageTextComponent>(t =>
        {
            t.mText = label;
            t.ChineseText = text.Chinese;
            t.EnglishText = text.English;
        });
        return label;
    }

    /// <summary>A label whose text the game sets (cash, counters).</summary>
    public static Label Value(string name, SceneObject parent, Action<WidgetRect>? place, string text, float size, Color color, TextAlign align = TextAlign.MiddleCenter)
    {
        var obj = Group(name, parent, place);
        return obj.AddComponent<Label>(l => { l.Text = text; l.FontSize = size; l.Color = color; l.Align = align; });
    }

    /// <summary>A button with a caption; every click also plays the menu's click.</summary>
    public static Button Button(string name, SceneObject parent, Action<WidgetRect> place, Text? caption, ButtonStyle style, params Action[] onClick)
    {
        var image = Panel(name, parent, place, Color.White, MenuArt.ButtonFor(style), MenuArt.ButtonSlice(style));
        var button = image.Object.AddComponent<Button>();
        button.HotKeyHintColor = HintColour(style);
        button.Clicked.Add(() => MMSoundHandler.Instance?.TriggerClickSoundEffect(MenuClicks.Button));
        foreach (var action in onClick) button.Clicked.Add(action);
        if (caption is { } text)
            Label("Caption", image.Object, r => r.Stretch(12, 4, 12, 4), text, MenuTheme.ButtonSize,
                style == ButtonStyle.Primary ? MenuTheme.Night : MenuTheme.Ink);
        return button;
    }

    /// <summary>The key hint's colour on a button face: a light hint vanishes on the bright primary face.</summary>
    public static Color HintColour(ButtonStyle style) => style == ButtonStyle.Primary ? MenuTheme.Night.WithAlpha(0.75f) : new Color(1f, 1f, 1f, 0.8f);

    /// <summary>A picture drawn over a button or panel, letting the pointer through.</summary>
    public static Image Icon(string name, SceneObject parent, Action<WidgetRect> place, Picture? picture, Color? tint = null)
    {
        var image = Panel(name, parent, place, tint ?? Color.White, picture);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    public static void Fill(WidgetRect r) => r.Stretch();

    /// <summary>Darkens the 3D scene behind a panel; the pointer passes through to the background.</summary>
    public static void Shade(SceneObject panel, float alpha = 0.6f) =>
        Panel("Shade", panel, Fill, new Color(0.02f, 0.03f, 0.05f, alpha)).RaycastTarget = false;

    public static Action<WidgetRect> At(AnchorPreset anchor, float x, float y, float width, float height) =>
        r => r.Anchor(anchor, new Vector2(x, y), new Vector2(width, height));
}
