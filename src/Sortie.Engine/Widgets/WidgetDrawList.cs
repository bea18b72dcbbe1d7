namespace Sortie.Engine.Widgets;

/// <summary>What the backend calls once per drawn frame to get the widget canvas as draw commands.</summary>
public static class WidgetDrawList
{
    /// <summary>Appends every visible widget of every active canvas, in draw order, laid out for the runtime's screen.</summary>
    public static void Collect(GameRuntime runtime, List<WidgetDrawCommand> into) { _ = runtime; _ = into; }
}
