using Sortie.Engine;
using Sortie.Scenes;

namespace Sortie.Desktop;

/// <summary>
/// While the start-up screen and the menu show, a background thread makes the shared art and
/// sounds and compiles the code a mission opens with, so the first mission waits for neither.
/// It touches no game state; the main thread reports how it went.
/// </summary>
internal sealed class BackgroundWarmUp
{
    private readonly Task<string> work;
    private bool reported;

    public BackgroundWarmUp() => work = Task.Run(Run);

    private static string Run()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        int art = SharedArt.MakeAll();
        int methods = MissionCode.Compile();
        return $"warm-up: {art} shared pictures and sounds made, {methods} methods compiled in {watch.ElapsedMilliseconds} ms";
    }

    public bool IsDone => work.IsCompleted;

    /// <summary>Logs the outcome once, when the work is done (called each frame on the main thread).</summary>
    public void Report(GameLog log)
    {
        if (reported || !work.IsCompleted) return;
        reported = true;
        log.Write(work.IsFaulted ? $"warm-up failed: {work.Exception?.GetBaseException()}" : work.Result);
    }
}
