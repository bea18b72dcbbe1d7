namespace Sortie.Engine.Settings;

/// <summary>A settings store that lives only in memory (tests, and a fallback when no file can be written).</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);

    public int GetInt(string key) => GetInt(key, 0);
    public int GetInt(string key, int defaultValue) => ints.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetInt(string key, int value) => ints[key] = value;
    public string GetString(string key) => strings.TryGetValue(key, out var v) ? v : "";
    public void SetString(string key, string value) => strings[key] = value ?? "";

    public bool Contains(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);
}
