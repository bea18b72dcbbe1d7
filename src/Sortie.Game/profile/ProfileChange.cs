using Sortie.Engine.Settings;

namespace Sortie.Game.Profile;

/// <summary>
/// The writes of one profile change, held until it ends: reads see them over the saved store, and
/// <see cref="Commit"/> hands them to the store in the order made, through its own set calls.
/// </summary>
internal sealed class ProfileChange(ISettingsStore saved) : ISettingsStore
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private readonly List<Action<ISettingsStore>> writes = new();

    public int GetInt(string key) => GetInt(key, 0);
    public int GetInt(string key, int defaultValue) => ints.TryGetValue(key, out var v) ? v : saved.GetInt(key, defaultValue);
    public string GetString(string key) => strings.TryGetValue(key, out var v) ? v : saved.GetString(key);

    public void SetInt(string key, int value)
    {
        ints[key] = value;
        writes.Add(s => s.SetInt(key, value));
    }

    public void SetString(string key, string value)
    {
        strings[key] = value ?? "";
        writes.Add(s => s.SetString(key, value ?? ""));
    }

    // The one place a multi-key write reaches the store: in one durable write, all or nothing.
    public void Commit()
    {
        if (writes.Count > 0) saved.Batch(() => { foreach (var write in writes) write(saved); });
        writes.Clear();
    }
}
