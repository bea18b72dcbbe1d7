using Sortie.Engine.Input;

namespace Sortie.Engine.Widgets;

/// <summary>
/// Presses and releases the buttons of the laid-out widgets whose hot key went down or up this
/// frame, topmost first. A button that takes a press consumes the key, so nothing under it (nor the
/// game) sees the same press. While a modal layer shows, only the buttons inside the topmost one listen.
/// </summary>
internal static class HotKeys
{
    public static void Run(List<WidgetNode> nodes, InputState input)
    {
        if (!input.AnyKeyPressedOrReleased) return; // nothing to hear: spare the walk over every widget
        var (from, to) = Listening(nodes);
        for (int n = to - 1; n >= from; n--)
        {
            if (nodes[n].Canvas is { HotKeysEnabled: false }) continue;
            var components = nodes[n].Object.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Button { HotKey: { } key, HotKeyIsHint: false, IsActiveAndEnabled: true } button && key != Key.None)
                    Apply(button, input.TryConsume(key), input.WasReleased(key));
        }
    }

    /// <summary>The node range that may hear keys: all of them, or the topmost modal layer's subtree.</summary>
    private static (int From, int To) Listening(List<WidgetNode> nodes)
    {
        for (int n = nodes.Count - 1; n >= 0; n--)
            if (nodes[n].Object.GetComponent<ModalLayer>() is { IsActiveAndEnabled: true }) return (n, nodes[n].End);
        return (0, nodes.Count);
    }

    private static void Apply(Button button, bool pressed, bool released)
    {
        try
        {
            if (pressed) button.HotKeyPressed();
            if (released) button.HotKeyReleased();
        }
        catch (Exception e) { button.Runtime.Lifecycle.Report(button, "HotKey", e); }
    }
}
