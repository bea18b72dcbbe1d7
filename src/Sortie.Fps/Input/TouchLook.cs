using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Input;

namespace Sortie.Fps.Input;

/// <summary>
/// The touch-look control: a drag that starts on free screen space (not on a widget), or any move
/// of the captured mouse, turns the view. It writes the look axes "Mouse X" (right) and "Mouse Y"
/// (up) after each frame, scaled by <see cref="RotationSensitivity"/>, for the input component's next
/// frame; with no look the axes read 0. The newest control is <see cref="Instance"/>.
/// </summary>
public class TouchLook : Behaviour
{
    private static readonly RuntimeInstance<TouchLook> instance = new();
    private bool dragging;

    /// <summary>Degrees of turn per pixel of drag: horizontal, vertical.</summary>
    public Vector2 RotationSensitivity = new(0.3f, 0.2f);

    public static TouchLook? Instance => instance.Value;

    /// <summary>True while a look drag is held.</summary>
    public bool IsDragging => dragging;

    protected override void Created() => instance.Value = this;

    protected override void Deactivated()
    {
        dragging = false;
        WriteAxes(Vector2.Zero);
    }

    protected override void LateTick()
    {
        var input = Runtime.Input;
        TrackDrag(input);
        // The press's own frame carries the jump to where the finger landed, not a look.
        bool looking = input.CursorLocked || dragging && !input.WasPressed(PointerButton.Left);
        var delta = looking ? input.PointerDelta : Vector2.Zero;
        WriteAxes(new Vector2(delta.X * RotationSensitivity.X, -delta.Y * RotationSensitivity.Y));
    }

    /// <summary>Whether a press at the pointer may start a look drag: not over a widget.</summary>
    protected virtual bool MayStartDrag() => !Runtime.Pointer.IsPointerOverWidget;

    private void TrackDrag(InputState input)
    {
        if (input.WasPressed(PointerButton.Left)) dragging = MayStartDrag();
        if (!input.IsDown(PointerButton.Left)) dragging = false;
    }

    private void WriteAxes(Vector2 look)
    {
        if (IsDestroyed) return;
        Runtime.Input.SetAxis("Mouse X", look.X);
        Runtime.Input.SetAxis("Mouse Y", look.Y);
    }
}
