using System.Collections;

namespace Sortie.Scenes.Levels;

/// <summary>
/// A level build in progress: enumerate it (once) for its progress, from a scene builder that
/// yields each value on. <see cref="Info"/> is the built level once the last value is out.
/// </summary>
public sealed class LevelBuild : IEnumerable<float>
{
    private readonly IEnumerable<(float Progress, LevelInfo? Info)> steps;
    private bool started;

    internal LevelBuild(IEnumerable<(float, LevelInfo?)> steps) { this.steps = steps; }

    public LevelInfo? Info { get; private set; }

    public IEnumerator<float> GetEnumerator()
    {
        if (started) throw new InvalidOperationException("a level build runs once; start a new one");
        started = true;
        return Run().GetEnumerator();
    }

    private IEnumerable<float> Run()
    {
        foreach (var (progress, info) in steps)
        {
            if (info != null) Info = info;
            yield return progress;
        }
    }

    /// <summary>Runs what is left of the build and returns the level.</summary>
    public LevelInfo RunToEnd()
    {
        foreach (var _ in this) { }
        return Info!;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
