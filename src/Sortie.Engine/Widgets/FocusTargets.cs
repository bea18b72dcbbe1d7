namespace Sortie.Engine.Widgets;

/// <summary>A widget keyboard or gamepad focus can land on, with its rectangle in window pixels.</summary>
public readonly record struct FocusTarget(Selectable Widget, PixelRect Rect)
{
    public System.Numerics.Vector2 Centre => new(Rect.X + Rect.Width / 2f, Rect.Y + Rect.Height / 2f);
}

/// <summary>
/// The widgets a focus may move between: active, interactable buttons, toggles and sliders that the
/// pointer could reach at their centre, so that a dialog on top leaves only its own widgets.
/// </summary>
public static class FocusTargets
{
    public static void Collect(GameRuntime runtime, List<FocusTarget> into)
    {
        into.Clear();
        var nodes = new List<WidgetNode>();
        WidgetLayout.Build(runtime, nodes);
        foreach (var node in nodes)
        {
            if (node.Object.GetComponent<Selectable>() is not { IsActiveAndEnabled: true, Interactable: true } widget) continue;
            var r = node.Rect;
            if (r.Width <= 0f || r.Height <= 0f) continue;
            if (TopmostAt(nodes, new(r.X + r.Width / 2f, r.Y + r.Height / 2f)) is { } hit && IsWithin(hit, node.Object))
                into.Add(new FocusTarget(widget, r));
        }
    }

    private static SceneObject? TopmostAt(List<WidgetNode> nodes, System.Numerics.Vector2 pixel)
    {
        for (int i = nodes.Count - 1; i >= 0; i--)
            if (PointerDelivery.IsRaycastTarget(nodes[i].Object) && nodes[i].Contains(pixel)) return nodes[i].Object;
        return null;
    }

    private static bool IsWithin(SceneObject hit, SceneObject widget)
    {
        for (var x = hit; x != null; x = x.Parent)
            if (x == widget) return true;
        return false;
    }
}
