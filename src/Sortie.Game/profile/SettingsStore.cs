namespace Sortie.Engine.Settings;

/// <summary>The game's access to the current runtime's settings store.</summary>
public static class SettingsStore
{
    private static ISettingsStore Store => GameRuntime.Current.Settings;

    public static int GetInt(string key) => Store.GetInt(key);
    public static int GetInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static string GetString(string key) => Store.GetString(key);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    /// <summary>Several sets written as one (see <see cref="ISettingsStore.Batch"/>).</summary>
    public static void Batch(Action changes) => Store.Batch(changes);
    /// <summary>Adds to an integer key without overflowing (see <see cref="SettingsStoreCounters.AddInt"/>).</summary>
    public static int AddInt(string key, int delta) => Store.AddInt(key, delta);
}
