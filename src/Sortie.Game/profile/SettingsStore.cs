using Sortie.Engine.Settings;

namespace Sortie.Game.Profile;

/// <summary>The game's original static settings calls, kept by name: they go to <see cref="PlayerProfile.Current"/>.</summary>
public static class SettingsStore
{
    private static PlayerProfile Profile => PlayerProfile.Current;

    public static int GetInt(string key) => Profile.GetInt(key);
    public static int GetInt(string key, int defaultValue) => Profile.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Profile.SetInt(key, value);
    public static string GetString(string key) => Profile.GetString(key);
    public static void SetString(string key, string value) => Profile.SetString(key, value);
    /// <summary>Several sets written as one (see <see cref="PlayerProfile.Change(Action{PlayerProfile})"/>).</summary>
    public static void Batch(Action changes) => Profile.Batch(changes);
    /// <summary>Adds to an integer key without overflowing (see <see cref="SettingsStoreCounters.AddInt"/>).</summary>
    public static int AddInt(string key, int delta) => Profile.AddInt(key, delta);
}
