using Sortie.Engine.Input;
using Sortie.Engine.Settings;
using Sortie.Fps.Input;

namespace Sortie.Game.Profile;

/// <summary>
/// Keeps the key bindings in the profile as "Action=Key;Action=Key". Reading tolerates an edited
/// file: an unknown action or key name, or a key that cannot be bound, is skipped and that action
/// keeps its default.
/// </summary>
public static class StoredBindings
{
    public static string Format(KeyBindings bindings) =>
        string.Join(';', bindings.All.OrderBy(p => p.Key).Select(p => $"{p.Key}={p.Value}"));

    /// <summary>Resets <paramref name="into"/> to the defaults, then binds every readable pair of <paramref name="text"/>.</summary>
    public static void Parse(string text, KeyBindings into)
    {
        into.ResetToDefaults();
        foreach (var pair in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = pair.Split('=', 2, StringSplitOptions.TrimEntries);
            if (parts.Length != 2) continue;
            if (!Enum.TryParse<PlayerAction>(parts[0], out var action) || !Enum.IsDefined(action)) continue;
            if (!Enum.TryParse<Key>(parts[1], out var key) || !Enum.IsDefined(key)) continue;
            into.Bind(action, key, swap: true);
        }
    }

    public static void Load(ISettingsStore store, KeyBindings into) => Parse(store.GetString(ControlSettings.KeyBindingsKey), into);

    public static void Save(ISettingsStore store, KeyBindings bindings) => store.SetString(ControlSettings.KeyBindingsKey, Format(bindings));
}
