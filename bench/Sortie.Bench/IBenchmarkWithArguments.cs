namespace Sortie.Bench;

/// <summary>A benchmark command that takes the words after its name on the command line.</summary>
public interface IBenchmarkWithArguments : IBenchmark
{
    void Run(IReadOnlyList<string> arguments);
}
