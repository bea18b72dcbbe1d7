/*
 * Times a file-backed settings store in a temporary folder: opening it, reading from it and
 * writing to it. Measure fills one store, then opens a second on the same folder, and that second
 * one serves all later measurements. MeasureReads reports an average per read, and MeasureWrites
 * times each write separately because its spread matters too. Run deletes the folder even when a
 * measurement throws.
 */
using System.Diagnostics;
using Sortie.Engine.Settings;

namespace Sortie.Bench;

/// <summary>Reads and writes of the file profile, with about as many keys as the game keeps.</summary>
public sealed class SettingsBenchmark : IBenchmark
{
    private const int Keys = 25;
    private const int Reads = 100_000;
    private const int Writes = 200;

    public string Name => "settings";
    public string Description => $"{Reads} reads of a {Keys}-key file profile, and the cost of one write";

    public void Run()
    {
        string folder = Path.Combine(Path.GetTempPath(), "sortie-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try { Measure(folder); }
        finally { Directory.Delete(folder, recursive: true); }
    }

    private static void Measure(string folder)
    {
        var store = new FileSettingsStore(folder, Console.WriteLine);
        // Splits the 25 keys into 17 integers and 8 strings, since 25 / 3 rounds down to 8.
        var intKeys = Enumerable.Range(0, Keys - Keys / 3).Select(i => $"int key {i}").ToArray();
        var stringKeys = Enumerable.Range(0, Keys / 3).Select(i => $"string key {i}").ToArray();
        foreach (var key in intKeys) store.SetInt(key, key.Length * 1000);
        foreach (var key in stringKeys) store.SetString(key, key + " holds a name");
        long open = Stopwatch.GetTimestamp();
        store = new FileSettingsStore(folder, Console.WriteLine);
        Console.WriteLine($"open (read, check, back up): {Stopwatch.GetElapsedTime(open).TotalMilliseconds:F2} ms");

        MeasureReads(store, intKeys, stringKeys);
        // The value is the loop index, so every call changes what is stored and none repeats the
        // value before it.
        MeasureWrites("writes", store, i => store.SetInt(intKeys[0], i));
        MeasureWrites("purchases (two keys in one batch)", store, i => store.Batch(() =>
        {
            store.SetInt(intKeys[1], i);
            store.SetInt(intKeys[2], -i);
        }));
    }

    private static void MeasureReads(FileSettingsStore store, string[] intKeys, string[] stringKeys)
    {
        // Every result goes into this sum, which is printed, so the compiler cannot drop the reads
        // as unused.
        long checksum = 0;
        // Untimed warm-up of 10,000 integer reads; they count towards the printed checksum but not
        // the time.
        for (int i = 0; i < Reads / 10; i++) checksum += store.GetInt(intKeys[i % intKeys.Length]);
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < Reads; i++)
        {
            // Every third read is a string: 33,334 of the 100,000, against 66,666 integers.
            if (i % 3 == 0) checksum += store.GetString(stringKeys[i % stringKeys.Length]).Length;
            else checksum += store.GetInt(intKeys[i % intKeys.Length]);
        }
        var elapsed = Stopwatch.GetElapsedTime(start);
        Console.WriteLine($"reads {Reads}: {elapsed.TotalMilliseconds:F2} ms total, {elapsed.TotalNanoseconds / Reads:F1} ns per read (checksum {checksum})");
    }

    private static void MeasureWrites(string what, FileSettingsStore store, Action<int> write)
    {
        var times = new double[Writes];
        for (int i = 0; i < Writes; i++)
        {
            long start = Stopwatch.GetTimestamp();
            write(i);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        // In the sorted array of 200, the median is index 100 and p95 is index 190, so nine writes
        // come after it.
        Console.WriteLine($"{what} {Writes} (each flushed to disk): median {times[Writes / 2]:F3} ms, p95 {times[Writes * 95 / 100]:F3} ms, max {times[^1]:F3} ms per write");
    }
}
