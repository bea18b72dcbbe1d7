using System.Numerics;

namespace Sortie.Engine.Widgets;

/// <summary>What a pointer handler is told. One instance is reused: read it during the call, do not keep it.</summary>
public sealed class PointerEvent
{
    /// <summary>The pointer now, in window pixels (y down).</summary>
    public Vector2 Position { get; internal set; }
    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }
    /// <summary>Movement since the last drag call (on the first, since the press).</summary>
    public Vector2 Delta { get; internal set; }
    /// <summary>The topmost widget hit when the press began (null over empty screen or a 3D object).</summary>
    public SceneObject? PressedWidget { get; internal set; }
    /// <summary>The topmost widget under the pointer now.</summary>
    public SceneObject? WidgetUnderPointer { get; internal set; }
    public bool IsDragging { get; internal set; }
}
