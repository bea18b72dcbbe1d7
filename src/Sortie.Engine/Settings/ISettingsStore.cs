namespace Sortie.Engine.Settings;

/// <summary>
/// The persistent key-value store of integers and strings. Keys are case-sensitive; a missing
/// integer reads 0 (or the given default), a missing string reads "".
/// </summary>
public interface ISettingsStore
{
    int GetInt(string key);
    int GetInt(string key, int defaultValue);
    void SetInt(string key, int value);
    string GetString(string key);
    void SetString(string key, string value);

    /// <summary>
    /// Runs a change of several keys as one: a store that persists writes them in one durable write,
    /// all or nothing. Purchases, rewards and unlocks go through here.
    /// </summary>
    void Batch(Action changes) => changes();
}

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
