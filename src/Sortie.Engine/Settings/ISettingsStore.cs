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
}
