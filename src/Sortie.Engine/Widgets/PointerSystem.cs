namespace Sortie.Engine.Widgets;

/// <summary>Delivers the pointer's press, release, click and drag to the widgets under it.</summary>
public sealed class PointerSystem
{
    private readonly GameRuntime runtime;

    internal PointerSystem(GameRuntime runtime) { this.runtime = runtime; }

    internal void Dispatch() { _ = runtime; }
}
