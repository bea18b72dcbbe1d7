namespace Sortie.Engine.Settings;

/// <summary>Arithmetic on stored counters.</summary>
public static class SettingsStoreCounters
{
    /// <summary>Adds <paramref name="delta"/> to an integer key, stopping at the 32-bit limits instead of wrapping.</summary>
    public static int AddInt(this ISettingsStore store, string key, int delta)
    {
        int sum = Saturated((long)store.GetInt(key) + delta);
        store.SetInt(key, sum);
        return sum;
    }

    public static int Saturated(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
