/*
 * Wraps an in-memory settings store so that a test can check which keys were written, in what
 * order and in which batch. Both setters log the write, add the key to the open batch if there is
 * one, and then store the value; reads pass straight through unlogged.
 */
using Sortie.Engine.Settings;

namespace Sortie.Game.Tests;

/// <summary>A memory store that remembers every write, in order.</summary>
internal sealed class RecordingSettingsStore : ISettingsStore
{
    private readonly MemorySettingsStore inner = new();

    public List<(string Key, object Value)> Writes { get; } = new();

    /// <summary>The keys written by each batch, one list per outermost batch.</summary>
    public List<List<string>> Batches { get; } = new();
    /// <summary>
    /// Null when no batch is open, which is how Batch tells an outermost call from a nested one.
    /// </summary>
    private List<string>? openBatch;

    public void Batch(Action changes)
    {
        // A nested batch adds its keys to the outer list.
        if (openBatch != null) { changes(); return; }
        openBatch = new();
        // The batch is recorded even when changes throws, and writes already made stay.
        try { changes(); }
        finally { Batches.Add(openBatch); openBatch = null; }
    }

    public bool Contains(string key) => inner.Contains(key);
    public int GetInt(string key) => inner.GetInt(key);
    public int GetInt(string key, int defaultValue) => inner.GetInt(key, defaultValue);
    public string GetString(string key) => inner.GetString(key);

    public void SetInt(string key, int value)
    {
        Writes.Add((key, value));
        openBatch?.Add(key);
        inner.SetInt(key, value);
    }

    public void SetString(string key, string value)
    {
        Writes.Add((key, value));
        openBatch?.Add(key);
        inner.SetString(key, value);
    }
}
