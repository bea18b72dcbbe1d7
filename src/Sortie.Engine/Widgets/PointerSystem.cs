using System.Numerics;
using Sortie.Engine.Input;

namespace Sortie.Engine.Widgets;

/// <summary>
/// Delivers the pointer's press, release, click and drag to the widgets under it, and buttons'
/// hot keys. Runs once per frame right after input (<see cref="Dispatch"/>). Hit tests go from the
/// top of the draw order down and stop at the first raycast target of an active canvas; a press
/// over no widget may drag a 3D object that <see cref="WorldPicker"/> names.
/// </summary>
public sealed class PointerSystem
{
    private readonly GameRuntime runtime;
    private readonly List<Canvas> canvases = new();
    private readonly List<WidgetNode> nodes = new();
    private readonly List<WidgetNode> probeNodes = new();
    private readonly List<SceneObject> hits = new();
    private readonly PointerEvent pointerEvent = new();
    private readonly PointerGesture gesture = new();
    private readonly List<ModalLayer> modals = new();
    private SceneObject? hovered;
    private long canvasSequence;

    internal PointerSystem(GameRuntime runtime) { this.runtime = runtime; }

    /// <summary>Pixels the pointer must move from its press before the press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 6f;

    /// <summary>Names the 3D object under a window pixel; set by the camera and physics code.</summary>
    public Func<Vector2, SceneObject?>? WorldPicker { get; set; }

    /// <summary>Whether a raycast widget was under the pointer this frame (tells free-look drags on empty screen apart).</summary>
    public bool IsPointerOverWidget => hits.Count > 0;

    /// <summary>Whether a modal layer (a dialog, a result screen, a panel over the game) shows now.</summary>
    public bool ModalOpen => modals.Count > 0;

    /// <summary>The raycast widgets under the pointer this frame, topmost first.</summary>
    public IReadOnlyList<SceneObject> WidgetsUnderPointer => hits;

    public bool IsPressing => gesture.IsPressing;
    public bool IsDragging => gesture.IsDragging;
    /// <summary>The widget the current press began on; null while not pressing or when it began over empty screen.</summary>
    public SceneObject? PressedWidget => gesture.PressedWidget;
    /// <summary>The object taking the current press's drag (a widget, or a 3D object from the picker).</summary>
    public SceneObject? DragTarget => gesture.DragTarget;

    /// <summary>The active canvases, bottom first.</summary>
    public IReadOnlyList<Canvas> ActiveCanvases => CanvasesInOrder();

    /// <summary>The topmost raycast widget at a window pixel as the widgets stand now, or null.</summary>
    public SceneObject? HitTest(Vector2 pixel)
    {
        WidgetLayout.Build(runtime, probeNodes);
        for (int i = probeNodes.Count - 1; i >= 0; i--)
            if (IsHit(probeNodes[i], pixel)) return probeNodes[i].Object;
        return null;
    }

    internal void Dispatch()
    {
        try { DispatchFrame(); }
        catch (Exception e) { runtime.Log.Write($"pointer dispatch failed: {e}"); }
    }

    private void DispatchFrame()
    {
        var input = runtime.Input;
        WidgetLayout.Build(runtime, nodes);
        FindHits(input.PointerPosition);
        pointerEvent.Position = input.PointerPosition;
        pointerEvent.WidgetUnderPointer = hits.Count > 0 ? hits[0] : null;
        UpdateHover();
        HotKeys.Run(nodes, input);
        RunGesture(input, pointerEvent.WidgetUnderPointer);
    }

    private void RunGesture(InputState input, SceneObject? top)
    {
        bool down = input.IsDown(PointerButton.Left);
        if (gesture.IsPressing && (input.WasReleased(PointerButton.Left) || !down))
        {
            gesture.Move(pointerEvent, DragThreshold);
            gesture.Release(pointerEvent, top);
        }
        if (input.WasPressed(PointerButton.Left))
        {
            gesture.Press(pointerEvent, top, PickWorld);
            if (!down) gesture.Release(pointerEvent, top); // pressed and released within the frame
        }
        else if (gesture.IsPressing) gesture.Move(pointerEvent, DragThreshold);
    }

    private void FindHits(Vector2 pixel)
    {
        hits.Clear();
        for (int i = nodes.Count - 1; i >= 0; i--)
            if (IsHit(nodes[i], pixel)) hits.Add(nodes[i].Object);
    }

    private static bool IsHit(in WidgetNode node, Vector2 pixel) =>
        PointerDelivery.IsRaycastTarget(node.Object) && node.Contains(pixel);

    private void UpdateHover()
    {
        var now = PointerDelivery.Nearest<IPointerHoverHandler>(pointerEvent.WidgetUnderPointer);
        if (now == hovered) return;
        PointerDelivery.Send<IPointerHoverHandler>(hovered, pointerEvent, static (h, e) => h.PointerExited(e), "PointerExited");
        hovered = now;
        PointerDelivery.Send<IPointerHoverHandler>(hovered, pointerEvent, static (h, e) => h.PointerEntered(e), "PointerEntered");
    }

    private SceneObject? PickWorld(Vector2 pixel)
    {
        if (WorldPicker == null) return null;
        try { return WorldPicker(pixel); }
        catch (Exception e) { runtime.Log.Write($"world picker failed at {pixel}: {e}"); return null; }
    }

    internal void AddModal(ModalLayer layer)
    {
        if (!modals.Contains(layer)) modals.Add(layer);
    }

    internal void RemoveModal(ModalLayer layer) => modals.Remove(layer);

    // --- the canvas registry ------------------------------------------------------------------

    internal long NextCanvasSequence() => ++canvasSequence;

    internal void AddCanvas(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    internal List<Canvas> CanvasesInOrder()
    {
        canvases.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Sequence.CompareTo(b.Sequence));
        return canvases;
    }
}
