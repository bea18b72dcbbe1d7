namespace Sortie.Engine.Physics;

/// <summary>The runtime's physics: bodies, trigger volumes and queries.</summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly GameRuntime runtime;

    internal PhysicsWorld(GameRuntime runtime) { this.runtime = runtime; }

    /// <summary>One fixed step: rigid bodies, then trigger enter/stay/exit.</summary>
    internal void Step(float dt) { _ = runtime; _ = dt; }

    public void Dispose() { }
}
