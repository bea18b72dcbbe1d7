using Sortie.Desktop.Host;
using Sortie.Desktop.Platform;
using Sortie.Engine.Settings;
using Sortie.Game.Profile;

namespace Sortie.Desktop;

public sealed partial class DesktopApp
{
    private const float ProfileNoticeSeconds = 9f;
    private string? crashMessage;
    private readonly Queue<ProfileCondition> profileNotices = new();

    /// <summary>The first lines of every log: what runs, on what, with which data.</summary>
    private void WriteStartFacts()
    {
        var log = runtime.Log;
        log.Write($"{ConsoleLines.FactPrefix}{BuildInfo.VersionLine}");
        log.Write($"{ConsoleLines.FactPrefix}{BuildInfo.SystemLine}");
        log.Write($"{ConsoleLines.FactPrefix}data folder {dataFolder}");
    }

    /// <summary>The profile store; what went wrong with the file reaches the player as a notice.</summary>
    private FileSettingsStore OpenProfile()
    {
        var store = new FileSettingsStore(dataFolder, runtime.Log.Write, FirstRunDefaults.Create());
        if (store.StartNotice is { } notice) profileNotices.Enqueue(notice.Condition);
        // A repair is written at once; when that already failed, the event came too early to be heard.
        if (store.WriteFailing && store.StartNotice?.Condition != ProfileCondition.NotSaved) profileNotices.Enqueue(ProfileCondition.NotSaved);
        store.SaveFailed += failure => profileNotices.Enqueue(failure.Condition);
        return store;
    }

    /// <summary>Shows pending profile notices once the game has run a frame (its language is known then).</summary>
    private void ShowProfileNotices()
    {
        if (runtime.Clock.FrameCount == 0) return;
        while (profileNotices.TryDequeue(out var condition))
            host.Notify(ProfileNoticeTexts.For(condition, host.Zh), ProfileNoticeSeconds);
    }

    /// <summary>A second game on the same data folder would overwrite the first one's profile: say so and stop.</summary>
    private int AlreadyRunning()
    {
        string message = $"Sortie is already running with the data folder {dataFolder}. " +
                         "Close the other window first, or start this one with another --data-dir.";
        Console.Error.WriteLine(message);
        if (DisplayProbe.HasDisplay(out _)) MessageWindow.Show("Sortie is already running", message, options.ScreenshotFile, options.ScreenshotAt);
        return 3;
    }

    /// <summary>An exception that reached the top: its stack goes to the log and a crash report, the player gets one clear line.</summary>
    private int Crashed(Exception error)
    {
        string? report = CrashReport.Write(dataFolder, error, DateTime.Now);
        WriteCrashToLog(error, report);
        crashMessage = CrashReport.Message(error, report);
        Console.Error.WriteLine(crashMessage);
        return 1;
    }

    /// <summary>A player who started from an icon has no console: once the game's window is closed, the crash is told in a window of its own.</summary>
    private void ShowCrashMessage()
    {
        if (crashMessage != null && DisplayProbe.HasDisplay(out _))
            MessageWindow.Show("Sortie stopped because of an error", crashMessage.Replace('\n', ' '), options.ScreenshotFile, options.ScreenshotAt);
    }

    private void WriteCrashToLog(Exception error, string? report)
    {
        if (runtime == null) return;
        runtime.Log.Write($"Sortie stopped: {error}");
        if (report != null) runtime.Log.Write($"crash report written to {report}");
        runtime.Log.Flush();
    }

    /// <summary>Exceptions on threads other than the game's (sound, finalisers) end the process: leave a report first.</summary>
    private void CatchCrashesOfOtherThreads()
    {
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is not Exception error) return;
            string? report = CrashReport.Write(dataFolder, error, DateTime.Now);
            Console.Error.WriteLine(CrashReport.Message(error, report));
        };
    }
}
