namespace Sortie.Engine;

/// <summary>
/// A count for the running game that starts again at 0 in every scene, so that what a scene numbers
/// (the order its agents were made in) does not depend on the scenes played before it in the run: a
/// replay plays its mission as the first scene of its own run.
/// </summary>
public sealed class SceneCounter
{
    private readonly RuntimeStatic<State> state = new();

    private sealed class State
    {
        public Scene? Scene;
        public int Next;
    }

    /// <summary>The next number in <paramref name="scene"/>: 0, 1, 2 … from its first call there.</summary>
    public int Next(Scene? scene)
    {
        var s = state.Value ??= new State();
        if (s.Scene != scene) (s.Scene, s.Next) = (scene, 0);
        return s.Next++;
    }
}
