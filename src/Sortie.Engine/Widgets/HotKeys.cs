using Sortie.Engine.Input;

namespace Sortie.Engine.Widgets;

/// <summary>Presses and releases the buttons of the laid-out widgets whose hot key went down or up this frame.</summary>
internal static class HotKeys
{
    public static void Run(List<WidgetNode> nodes, InputState input)
    {
        foreach (var node in nodes)
        {
            if (node.Canvas is { HotKeysEnabled: false }) continue;
            var components = node.Object.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Button { HotKey: { } key, IsActiveAndEnabled: true } button && key != Key.None)
                    Apply(button, input.WasPressed(key), input.WasReleased(key));
        }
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
