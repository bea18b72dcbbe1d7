namespace Sortie.Engine.Settings;

/// <summary>The first-run value of each key the game knows, used where a damaged profile lost a value.</summary>
public sealed class ProfileDefaults
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);

    public ProfileDefaults Int(string key, int value) { ints[key] = value; return this; }
    public ProfileDefaults String(string key, string value) { strings[key] = value; return this; }

    /// <summary>Gives every key that has no value its first-run value.</summary>
    internal void FillMissing(Dictionary<string, int> intValues, Dictionary<string, string> stringValues)
    {
        foreach (var (key, value) in ints) intValues.TryAdd(key, value);
        foreach (var (key, value) in strings) stringValues.TryAdd(key, value);
    }
}
