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
