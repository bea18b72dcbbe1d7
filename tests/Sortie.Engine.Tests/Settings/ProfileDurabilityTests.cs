using System.Diagnostics;
using System.Text.Json;

namespace Sortie.Engine.Settings;

/// <summary>
/// Kills a writer process (Sortie.SettingsWriter) at random moments: every set it reported as
/// returned must be in the profile, and the profile must always parse.
/// </summary>
public sealed class ProfileDurabilityTests : IDisposable
{
    private const int Kills = 6;
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_writer_killed_at_random_moments_loses_no_value_whose_set_returned()
    {
        var random = new Random(20261223);
        var reported = new List<(string Prefix, int Last)>();
        for (int run = 0; run < Kills; run++)
        {
            string prefix = $"run{run}";
            int last = RunWriterAndKill(prefix, killAfterMs: random.Next(0, 400));
            reported.Add((prefix, last));
            AssertProfileHolds(reported);
        }
        Assert.Contains(reported, r => r.Last > 10);
    }

    [Fact]
    public void A_writer_killed_during_purchases_and_rewards_never_leaves_one_key_written_without_the_other()
    {
        var random = new Random(20261225);
        for (int run = 0; run < Kills; run++)
        {
            string prefix = $"buy{run}";
            int last = RunWriterAndKill(prefix, killAfterMs: random.Next(0, 300), "purchases");
            var store = new FileSettingsStore(folder.Path, _ => { });
            int packs = store.GetInt($"{prefix}.grenades") / 6, rewards = store.GetInt($"{prefix}.progress");
            Assert.Equal(1_000_000 - 100 * packs + 500 * rewards, store.GetInt($"{prefix}.cash", 1_000_000));
            Assert.InRange(packs + rewards, last + 1, last + 2);
        }
    }

    /// <summary>Starts the writer, kills it after its first line and a delay, and returns the last index it printed.</summary>
    private int RunWriterAndKill(string prefix, int killAfterMs, string mode = "sets")
    {
        var lines = new List<string>();
        var firstLine = new ManualResetEventSlim();
        using var writer = StartWriter(prefix, mode);
        writer.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (lines) lines.Add(e.Data);
            firstLine.Set();
        };
        writer.BeginOutputReadLine();
        string errors = "";
        writer.ErrorDataReceived += (_, e) => errors += e.Data;
        writer.BeginErrorReadLine();

        bool started = firstLine.Wait(TimeSpan.FromSeconds(30));
        Assert.True(started, $"the writer printed nothing: {errors}");
        Thread.Sleep(killAfterMs);
        writer.Kill(entireProcessTree: true);
        writer.WaitForExit(); // also drains what it printed before it died
        Assert.Equal("", errors);
        lock (lines) return int.Parse(lines[^1]);
    }

    private Process StartWriter(string prefix, string mode)
    {
        string writerDll = Path.Combine(AppContext.BaseDirectory, "Sortie.SettingsWriter.dll");
        // The CLI tells its children which host runs them; a plain "dotnet" from PATH otherwise.
        string host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } path ? path : "dotnet";
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { writerDll, folder.Path, prefix, mode }) start.ArgumentList.Add(argument);
        return Process.Start(start)!;
    }

    private void AssertProfileHolds(List<(string Prefix, int Last)> reported)
    {
        string path = folder.File(FileSettingsStore.FileName);
        using (JsonDocument.Parse(File.ReadAllBytes(path))) { }
        var log = new List<string>();
        var store = new FileSettingsStore(folder.Path, log.Add);
        Assert.Empty(log);
        foreach (var (prefix, last) in reported) AssertRunHolds(store, prefix, last);
    }

    // Index i set prefix.int.i, prefix.str.i or prefix.last by i % 3; index last + 1 may have
    // returned too without its line being printed.
    private static void AssertRunHolds(FileSettingsStore store, string prefix, int last)
    {
        for (int i = 0; i <= last; i++)
        {
            if (i % 3 == 0) Assert.Equal(i, store.GetInt($"{prefix}.int.{i}", -1));
            if (i % 3 == 1) Assert.Equal($"value {i}", store.GetString($"{prefix}.str.{i}"));
        }
        int lastOverwrite = last - ((last + 1) % 3);
        int stored = store.GetInt($"{prefix}.last", -1);
        Assert.True(stored == lastOverwrite || stored == last + 1 && (last + 1) % 3 == 2,
            $"{prefix}.last is {stored} after index {last} was printed");
    }
}
