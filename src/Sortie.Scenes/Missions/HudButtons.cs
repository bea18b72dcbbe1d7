/*
 * Builds the HUD's round buttons on top of one shared private builder. That builder makes the
 * picture panel, puts a Button on it with the click sound and hot key, and adds the caption if
 * there is one. The two public methods differ only in the events they then subscribe to: a
 * completed click, or pointer down and pointer up.
 */
using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Game.Frontend;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Missions;

/// <summary>The HUD's round icon buttons: a picture with its pictogram, the key hint, a short caption under it.</summary>
internal static class HudButtons
{
    public static Button Tap(string name, SceneObject parent, Action<WidgetRect> place, Picture picture, Text? caption, Key key, Action action)
    {
        var b = Round(name, parent, place, picture, caption, key);
        b.Clicked.Add(action);
        return b;
    }

    /// <summary>A button that acts while held: down on press, up on release.</summary>
    public static Button Held(string name, SceneObject parent, Action<WidgetRect> place, Picture picture, Text? caption, Key key, Action down, Action up)
    {
        var b = Round(name, parent, place, picture, caption, key);
        b.PointerDown.Add(down);
        b.PointerUp.Add(up);
        return b;
    }

    private static Button Round(string name, SceneObject parent, Action<WidgetRect> place, Picture picture, Text? caption, Key key)
    {
        var image = Panel(name, parent, place, Color.White, picture);
        image.PreserveAspect = true;
        var button = image.Object.AddComponent<Button>();
        // The sound handler is looked up at each click, so a button built before it exists still
        // works, and stays silent while there is none.
        button.Clicked.Add(() => MMSoundHandler.Instance?.TriggerClickSoundEffect(MenuClicks.Button));
        button.HotKey = key;
        // The negative offset hangs the caption below the picture's bottom edge; a null caption
        // leaves the picture alone.
        if (caption is { } text)
            Label("Caption", image.Object, At(AnchorPreset.BottomCenter, 0, -24, 160, 26), text, MenuTheme.SmallSize, MenuTheme.Ink).Wrap = false;
        return button;
    }
}
