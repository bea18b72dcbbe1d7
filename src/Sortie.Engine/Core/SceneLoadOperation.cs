namespace Sortie.Engine;

/// <summary>
/// A scene loading in the background. Progress runs from 0 to 0.9 while the builder works and
/// stays at 0.9 while activation is held; once allowed, the scene switches and progress is 1.
/// </summary>
public sealed class SceneLoadOperation
{
    private readonly IEnumerator<float> steps;

    internal SceneLoadOperation(SceneEntry entry, Scene target, IEnumerator<float> steps)
    {
        Entry = entry;
        Target = target;
        this.steps = steps;
    }

    internal SceneEntry Entry { get; }
    internal Scene Target { get; }
    internal bool Built { get; private set; }

    public bool AllowActivation { get; set; } = true;
    public float Progress { get; private set; }
    public bool IsDone { get; private set; }

    /// <summary>Raised once, after the scene has switched.</summary>
    public event Action<SceneLoadOperation>? Completed;

    /// <summary>Runs builder steps until the budget is used (at least one step).</summary>
    internal void Advance(TimeSpan budget)
    {
        if (Built) return;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        do
        {
            if (!steps.MoveNext())
            {
                Built = true;
                Progress = 0.9f;
                return;
            }
            Progress = MathUtil.Clamp01(steps.Current) * 0.9f;
        }
        while (System.Diagnostics.Stopwatch.GetElapsedTime(start) < budget);
    }

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
