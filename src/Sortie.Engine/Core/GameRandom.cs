namespace Sortie.Engine;

/// <summary>The one random source of a run; a fixed seed with fixed frame times repeats a run.</summary>
public sealed class GameRandom
{
    private Random random;

    public GameRandom(int seed) { random = new Random(seed); Seed = seed; }

    public int Seed { get; private set; }

    /// <summary>Draws since the last seeding: with <see cref="Seed"/>, the whole state of the source.</summary>
    public long Draws { get; private set; }

    public void Reseed(int seed) { random = new Random(seed); Seed = seed; Draws = 0; }

    /// <summary>Uniform in [0, 1).</summary>
    public float Value() { Draws++; return (float)random.NextDouble(); }

    /// <summary>Uniform in [min, max].</summary>
    public float Range(float min, float max) { Draws++; return min + (max - min) * (float)random.NextDouble(); }

    /// <summary>Integer in [min, maxExclusive); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        Draws++;
        return random.Next(min, maxExclusive);
    }
}

/// <summary>Draws from the current runtime's random source.</summary>
public static class Rand
{
    public static float Value() => GameRuntime.Current.Random.Value();
    public static float Range(float min, float max) => GameRuntime.Current.Random.Range(min, max);
    public static int Range(int min, int maxExclusive) => GameRuntime.Current.Random.Range(min, maxExclusive);
}
