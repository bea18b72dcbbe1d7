/*
 * Turns the widget trees under active canvases into WidgetNode records that carry both canvas-unit
 * layout and window-pixel rectangles. Build walks each tree from its canvas down and replaces the
 * contents of the caller's list; TryLocate computes a single object by climbing to its canvas and
 * laying out just that chain. Both go through RootNode, ChildNode and Finish, so they agree on
 * geometry. Parents must be laid out before children, since each child resolves against its
 * parent's layout and placement.
 */
using System.Numerics;

namespace Sortie.Engine.Widgets;

/// <summary>Lays out the widget trees of the active canvases for the window, in draw order (parent first, later siblings on top).</summary>
internal static class WidgetLayout
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    /// <summary>Fills <paramref name="into"/> with every active widget object of every active canvas, canvases by sort order.</summary>
    public static void Build(GameRuntime runtime, List<WidgetNode> into)
    {
        into.Clear();
        foreach (var canvas in runtime.Pointer.CanvasesInOrder())
        {
            var root = RootNode(canvas, runtime.Screen);
            into.Add(root);
            AddChildren(canvas.Object, root, into);
        }
    }

    /// <summary>Lays out one object by walking up to its canvas; false when it is not on an active canvas.</summary>
    public static bool TryLocate(SceneObject obj, out WidgetNode node)
    {
        node = default;
        if (!obj.ActiveInHierarchy) return false;
        var chain = new List<SceneObject>();
        var x = obj;
        // Starts with the object itself, so a canvas root leaves the chain empty and gets the root
        // node. End is not filled in on this path.
        for (; x != null && !IsCanvasRoot(x); x = x.Parent) chain.Add(x);
        if (x == null) return false;
        node = RootNode(x.GetComponent<Canvas>()!, obj.Runtime.Screen);
        // The chain was gathered child first, so it is walked backwards to apply the outermost
        // parent first.
        for (int i = chain.Count - 1; i >= 0; i--) node = ChildNode(chain[i], node);
        return true;
    }

    private static void AddChildren(SceneObject parent, WidgetNode parentNode, List<WidgetNode> into)
    {
        // The parent's node must be the last entry on entry here. For a root at 0 with two leaf
        // children, the root's End becomes 3 and the leaves' 2 and 3.
        int parentIndex = into.Count - 1;
        foreach (var child in parent.ChildList)
        {
            // A nested active canvas is a root of its own, so its subtree is left out here.
            if (!child.ActiveInHierarchy || IsCanvasRoot(child)) continue;
            into.Add(ChildNode(child, parentNode));
            AddChildren(child, into[^1], into);
        }
        // WidgetNode is a struct: the list's copy changes only when written back.
        var done = into[parentIndex];
        done.End = into.Count;
        into[parentIndex] = done;
    }

    private static bool IsCanvasRoot(SceneObject obj) => obj.GetComponent<Canvas>() is { IsActiveAndEnabled: true };

    private static WidgetNode RootNode(Canvas canvas, ScreenInfo screen)
    {
        float scale = canvas.ScaleFor(screen.Width, screen.Height);
        var size = canvas.SizeFor(screen.Width, screen.Height);
        var node = new WidgetNode
        {
            Object = canvas.Object,
            Canvas = canvas,
            Layout = new LayoutRect(Vector2.Zero, size),
            Placement = WidgetPlacement.Identity,
        };
        return Finish(node, scale, size.Y);
    }

    private static WidgetNode ChildNode(SceneObject obj, in WidgetNode parent)
    {
        var rect = obj.GetComponent<WidgetRect>();
        // Resolved against the parent's unscaled layout; scale and turn travel separately in
        // Placement.
        var layout = rect != null ? rect.Resolve(parent.Layout) : parent.Layout;
        var pivot = layout.PointAt(rect?.Pivot ?? Half);
        var scale = obj.Transform.LocalScale;
        var node = new WidgetNode
        {
            Object = obj,
            Canvas = parent.Canvas,
            Layout = layout,
            Placement = parent.Placement.Then(pivot, new Vector2(scale.X, scale.Y), TurnOf(obj.Transform)),
        };
        return Finish(node, parent.CanvasScale, parent.CanvasHeight);
    }

    /// <summary>
    /// An exact 0 for an unrotated object lets Then return the parent's placement unchanged when
    /// the scale is also one.
    /// </summary>
    private static float TurnOf(Transform t) =>
        t.LocalRotation == Quaternion.Identity ? 0f : MathUtil.DeltaAngle(0f, MathUtil.ToEuler(t.LocalRotation).Z);

    private static WidgetNode Finish(WidgetNode node, float canvasScale, float canvasHeight)
    {
        node.CanvasScale = canvasScale;
        node.CanvasHeight = canvasHeight;
        var center = node.Placement.Apply(node.Layout.Center);
        // Abs keeps the size positive for a mirrored widget with negative scale.
        var size = node.Layout.Size * Vector2.Abs(node.Placement.Scale) * canvasScale;
        // Flips y up to y down: with height 600 and scale 2, centre (100, 500) lands at pixel
        // (200, 200).
        float cx = center.X * canvasScale, cy = (canvasHeight - center.Y) * canvasScale;
        node.Rect = new PixelRect(cx - size.X * 0.5f, cy - size.Y * 0.5f, size.X, size.Y);
        node.Rotation = -node.Placement.Rotation;
        node.TextScale = canvasScale * MathF.Abs(node.Placement.Scale.Y);
        return node;
    }
}
