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

    /// <summary>
    /// Logs the outcome once, when the work is done (called each frame on the main thread), and then
    /// runs the physics through its paths in a world of its own, here on the main thread that owns the
    /// physics: a process's first fallen soldier otherwise took an 18-20 ms step in the middle of a fight.
    /// </summary>
    public void Report(GameLog log)
    {
        if (reported || !work.IsCompleted) return;
        reported = true;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        Sortie.Engine.Physics.PhysicsWorld.WarmUp();
        log.Write((work.IsFaulted ? $"warm-up failed: {work.Exception?.GetBaseException()}" : work.Result) + $"; physics warmed in {watch.ElapsedMilliseconds} ms");
    }
}
