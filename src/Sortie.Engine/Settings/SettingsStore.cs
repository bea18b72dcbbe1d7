/*
 * Forwards static calls to the current runtime's store, so callers need no reference to it.
 */
namespace Sortie.Engine.Settings;

/// <summary>The game's access to the current runtime's settings store.</summary>
public static class SettingsStore
{
    /// <summary>
    /// Looked up on each call, not cached, so a change of runtime takes effect at once.
    /// </summary>
    private static ISettingsStore Store => GameRuntime.Current.Settings;

    public static int GetInt(string key) => Store.GetInt(key);
    public static int GetInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static string GetString(string key) => Store.GetString(key);
    public static void SetString(string key, string value) => Store.SetString(key, value);
}
