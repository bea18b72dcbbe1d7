using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Sortie.Desktop.Tests;

/// <summary>
/// An X display of one test's own: Xvfb picks a free number itself (<c>-displayfd</c>), so tests
/// side by side never take the same one. Programs started on it end with it, and so does the
/// display: on <see cref="Dispose"/>, and at the latest when the test process ends. Only
/// <see cref="Slots"/> displays are open at once, so that software-rendered windows side by side
/// still get the frames their waits count on.
/// </summary>
public sealed class PrivateDisplay : IDisposable
{
    /// <summary>How many window tests run at once: a quarter of the cores, one to four.</summary>
    public static readonly int Slots = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    private static readonly SemaphoreSlim free = new(Slots);
    private static readonly ConcurrentDictionary<PrivateDisplay, byte> open = new();

    static PrivateDisplay()
    {
        // A test run stopped early (a crash, a cancelled run) still takes its displays and games with it.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => { foreach (var display in open.Keys) display.Dispose(); };
    }

    private readonly Process xvfb;
    private readonly List<Process> started = new();
    private bool disposed;

    /// <summary>The DISPLAY value, such as ":12".</summary>
    public string Name { get; }

    private PrivateDisplay(Process xvfb, string name)
    {
        this.xvfb = xvfb;
        Name = name;
    }

    /// <summary>A display of its own, once a slot is free; null (with why) when Xvfb is not installed.</summary>
    public static PrivateDisplay? Open(out string why)
    {
        why = OnPath("Xvfb") ? "" : "Xvfb is not installed";
        if (why != "") return null;
        free.Wait();
        try
        {
            for (int attempt = 1; ; attempt++)
            {
                // -noreset: a server resets when its last client leaves, and a game that connects then
                // (the next one of a script, right after the last one ended) finds no display.
                var x = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -noreset -screen 0 1280x720x24 -nolisten tcp")
                    { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true })!;
                x.BeginErrorReadLine();
                var number = x.StandardOutput.ReadLineAsync();
                if (number.Wait(TimeSpan.FromSeconds(20)) && int.TryParse(number.Result, out int n) && !x.HasExited)
                {
                    var display = new PrivateDisplay(x, $":{n}");
                    open[display] = 0;
                    return display;
                }
                EndDisplay(x);
                if (attempt == 3) throw new InvalidOperationException("Xvfb did not start a display for the window test");
            }
        }
        catch
        {
            free.Release();
            throw;
        }
    }

    /// <summary>Starts a program on this display; it is ended with the display if it is still running then.</summary>
    public Process Start(ProcessStartInfo info)
    {
        info.Environment["DISPLAY"] = Name;
        var p = Process.Start(info)!;
        lock (started) started.Add(p);
        return p;
    }

    public void Dispose()
    {
        lock (started)
        {
            if (disposed) return;
            disposed = true;
        }
        open.TryRemove(this, out _);
        lock (started) foreach (var p in started) End(p);
        EndDisplay(xvfb);
        free.Release();
    }

    // Asked to stop, Xvfb takes its socket with it; killed, it leaves the file behind.
    private static void EndDisplay(Process x)
    {
        try
        {
            if (!x.HasExited && kill(x.Id, SigTerm) == 0) x.WaitForExit(3000);
        }
        catch (InvalidOperationException) { }
        End(x);
    }

    private const int SigTerm = 15;

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    public static bool OnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(d => File.Exists(Path.Combine(d, name)));

    private static void End(Process p)
    {
        try { if (!p.HasExited) { p.Kill(entireProcessTree: true); p.WaitForExit(5000); } }
        catch (InvalidOperationException) { }
        catch (System.ComponentModel.Win32Exception) { }
    }
}
