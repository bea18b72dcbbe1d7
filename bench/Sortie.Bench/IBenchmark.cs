namespace Sortie.Bench;

/// <summary>A benchmark command: runs its measurement and prints its figures.</summary>
public interface IBenchmark
{
    /// <summary>The name given on the command line.</summary>
    string Name { get; }

    /// <summary>One line saying what it measures.</summary>
    string Description { get; }

    void Run();
}
