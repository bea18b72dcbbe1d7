namespace Sortie.Engine.Widgets;

/// <summary>What the backend calls once per drawn frame to get the widget canvas as draw commands.</summary>
public static class WidgetDrawList
{
    [ThreadStatic] private static List<WidgetNode>? nodes;
    [ThreadStatic] private static Stack<(int End, int Node, Button Button)>? hints;

    /// <summary>Appends every visible widget of every active canvas, in draw order, laid out for the runtime's screen.</summary>
    public static void Collect(GameRuntime runtime, List<WidgetDrawCommand> into)
    {
        var laid = nodes ??= new List<WidgetNode>();
        var pending = hints ??= new Stack<(int, int, Button)>();
        // Drops entries left by a call that threw midway, whose node indexes belong to an older
        // layout.
        pending.Clear();
        WidgetLayout.Build(runtime, laid);
        for (int i = 0; i < laid.Count; i++)
        {
            FlushHints(laid, pending, i, into);
            var node = laid[i];
            var components = node.Object.Components;
            for (int c = 0; c < components.Count; c++)
            {
                switch (components[c])
                {
                    case Image { IsActiveAndEnabled: true } image: AddVisible(into, image.ToCommand(node)); break;
                    case Label { IsActiveAndEnabled: true } label when !string.IsNullOrEmpty(label.Text): AddVisible(into, label.ToCommand(node)); break;
                    case Button { IsActiveAndEnabled: true, HotKeyHint: not null } button when node.Canvas.ShowHotKeyHints:
                        pending.Push((node.End, i, button));
                        break;
                }
            }
        }
        // A subtree that reaches the end of the list has no later node to flush it, so this index
        // releases the hints that remain.
        FlushHints(laid, pending, int.MaxValue, into);
    }

    // A hint goes over the button's whole subtree, so it is drawn once the subtree is done.
    private static void FlushHints(List<WidgetNode> laid, Stack<(int End, int Node, Button Button)> pending, int index, List<WidgetDrawCommand> into)
    {
        // End works as the first index past the subtree: a button at node 3 with End 6 gets its
        // hint after node 5 and before node 6. Of nested buttons, the inner one was pushed last
        // and is drawn first.
        while (pending.Count > 0 && pending.Peek().End <= index)
        {
            var (_, node, button) = pending.Pop();
            AddVisible(into, HintCommand(laid[node], button));
        }
    }

    private static WidgetDrawCommand HintCommand(in WidgetNode node, Button button)
    {
        // Wider at the sides: a hint in a corner must clear the rounded edge of a button.
        float insetY = 4f * node.TextScale, insetX = 10f * node.TextScale;
        var r = node.Rect;
        return new WidgetDrawCommand
        {
            Kind = WidgetDrawKind.Text,
            Rect = new PixelRect(r.X + insetX, r.Y + insetY, MathF.Max(r.Width - 2f * insetX, 0f), MathF.Max(r.Height - 2f * insetY, 0f)),
            Color = button.HotKeyHintColor,
            Rotation = node.Rotation,
            Text = button.HotKeyHint,
            FontSize = button.HotKeyHintSize * node.TextScale,
            Align = button.HotKeyHintCorner,
            Wrap = false,
        };
    }

    private static void AddVisible(List<WidgetDrawCommand> into, in WidgetDrawCommand command)
    {
        if (command.Color.A > 0f && command.Rect.Width > 0f && command.Rect.Height > 0f) into.Add(command);
    }
}
