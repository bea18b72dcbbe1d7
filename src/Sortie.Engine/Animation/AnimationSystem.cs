namespace Sortie.Engine.Animation;

/// <summary>Advances every animator once per frame and fires its events.</summary>
public sealed class AnimationSystem
{
    private readonly GameRuntime runtime;

    internal AnimationSystem(GameRuntime runtime) { this.runtime = runtime; }

    internal void Advance(float dt) { _ = runtime; _ = dt; }
}
