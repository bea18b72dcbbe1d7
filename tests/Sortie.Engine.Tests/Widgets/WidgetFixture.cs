using System.Numerics;
using Sortie.Engine.Input;
using Sortie.Engine.Widgets;

namespace Sortie.Engine.Tests.Widgets;

/// <summary>A runtime with one canvas, a way to make boxes on it, and a pointer that steps a frame per action.</summary>
internal sealed class WidgetFixture : IDisposable
{
    public WidgetFixture(int width = 1280, int height = 720)
    {
        Runtime = new GameRuntime();
        Runtime.Screen.Width = width;
        Runtime.Screen.Height = height;
        Canvas = new SceneObject("Canvas").AddComponent<Canvas>();
    }

    public GameRuntime Runtime { get; }
    public Canvas Canvas { get; }
    public InputState Input => Runtime.Input;
    public IReadOnlyList<string> Log => Runtime.Log.Lines;

    /// <summary>An object with a fixed rectangle (lower-left x, y; canvas units, y up) and an image.</summary>
    public SceneObject Box(string name, float x, float y, float w, float h, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, parent ?? Canvas.Object);
        obj.AddComponent<WidgetRect>(r => r.SetRect(x, y, w, h));
        obj.AddComponent<Image>();
        return obj;
    }

    public static Vector2 CenterOf(SceneObject obj)
    {
        var r = obj.GetComponent<WidgetRect>()!.RectInPixels;
        return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    public void DragThreshold(float pixels) => Runtime.Pointer.DragThreshold = pixels;

    public void Frame() => Runtime.Step(1f / 60f);

    public void Press(Vector2 at) { Input.MovePointer(at); Input.SetPointerButton(PointerButton.Left, true); Frame(); }
    public void MoveTo(Vector2 at) { Input.MovePointer(at); Frame(); }
    public void Release(Vector2 at) { Input.MovePointer(at); Input.SetPointerButton(PointerButton.Left, false); Frame(); }
    public void Click(Vector2 at) { Press(at); Release(at); }
    public void Click(SceneObject obj) => Click(CenterOf(obj));

    public List<WidgetDrawCommand> Draw()
    {
        var list = new List<WidgetDrawCommand>();
        WidgetDrawList.Collect(Runtime, list);
        return list;
    }

    public void Dispose() => Runtime.Dispose();
}

/// <summary>Writes down every pointer call it gets, as "down", "up", "click", "begin", "drag dx,dy", "end".</summary>
internal sealed class PointerRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler
{
    public List<string> Calls { get; } = new();
    public void PointerPressed(PointerEvent e) => Calls.Add("down");
    public void PointerReleased(PointerEvent e) => Calls.Add("up");
    public void PointerClicked(PointerEvent e) => Calls.Add("click");
    public void DragBegan(PointerEvent e) => Calls.Add("begin");
    public void Dragged(PointerEvent e) => Calls.Add($"drag {e.Delta.X},{e.Delta.Y}");
    public void DragEnded(PointerEvent e) => Calls.Add("end");
}
