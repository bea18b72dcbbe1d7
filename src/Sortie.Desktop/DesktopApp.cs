using Raylib_cs;
using Sortie.Desktop.Audio;
using Sortie.Desktop.Canvas;
using Sortie.Desktop.Input;
using Sortie.Desktop.Options;
using Sortie.Desktop.Platform;
using Sortie.Desktop.Rendering;
using Sortie.Desktop.Text;
using Sortie.Engine;
using Sortie.Engine.Settings;
using Sortie.Engine.Widgets;
using Sortie.Game.Platform;

namespace Sortie.Desktop;

/// <summary>
/// The desktop host: opens the window and the sound device, then runs the game one drawn frame at a
/// time (input, <see cref="GameRuntime.Step"/>, audio, the 3D view, the widget canvas) until the
/// window closes or the requested screenshot has been taken.
/// </summary>
public sealed partial class DesktopApp
{
    private readonly DesktopOptions options;
    private readonly string dataFolder;
    private readonly InputPoller input = new();
    private readonly List<WidgetDrawCommand> commands = new();
    private readonly HashSet<string> reportedFaults = new();
    private GameRuntime runtime = null!;
    private SceneRenderer scene = null!;
    private (int frame, float time, int gen2) loadedAt;
    private (float seconds, int frame) longestFrame;
    private (int Frame, Sortie.Engine.Scene Scene)? settleAt;

    /// <summary>Background work that readies the game's art and code (the game's start-up sets it); reported when done.</summary>
    internal BackgroundWarmUp? WarmUp { get; set; }
    private CanvasRenderer canvas = null!;
    private GameFont font = null!;
    private AudioOutput audio = null!;

    public DesktopApp(DesktopOptions options)
    {
        this.options = options;
        dataFolder = Sortie.Engine.Settings.DataFolder.Resolve(options.DataDir);
    }

    /// <summary>Adds hand-made widget commands after the canvas's own each frame (the demo uses it).</summary>
    public event Action<GameRuntime, List<WidgetDrawCommand>>? ExtraWidgets;

    /// <summary>Raised when the window gains (true) or loses (false) focus; <see cref="ScreenInfo.Focused"/> follows it too.</summary>
    public event Action<bool>? FocusChanged;

    public GameRuntime Runtime => runtime;
    /// <summary>The command line's choices (language and mission are for the game's start-up to read).</summary>
    public DesktopOptions Options => options;
    public string DataFolderPath => dataFolder;
    public SceneRenderer Scene => scene;

    /// <summary>Runs the game; returns the process exit code.</summary>
    public int Run(Action<DesktopApp> setUp)
    {
        using var instance = InstanceLock.Take(dataFolder, Console.Error.WriteLine);
        if (instance.HeldElsewhere) return AlreadyRunning();
        CatchCrashesOfOtherThreads();
        int exitCode;
        try { exitCode = RunGame(setUp); }
        catch (Exception e) { exitCode = Crashed(e); }
        ShowCrashMessage();
        return exitCode;
    }

    private int RunGame(Action<DesktopApp> setUp)
    {
        runtime = new GameRuntime(new RuntimeOptions
        {
            Seed = options.Seed, LogToConsole = true, CaptureLog = false, LogFile = Path.Combine(dataFolder, "sortie.log"),
        });
        runtime.Log.ConsoleForm = line => ConsoleLines.Form(line, options.Verbose);
        WriteStartFacts();
        runtime.Settings = OpenProfile();
        StartRecording();
        if (options.Language != null) SystemLanguage.Override = options.Language;
        AttachHost();
        var log = runtime.Log;
        if (!DisplayProbe.HasDisplay(out string reason))
        {
            log.Write(reason);
            runtime.Dispose();
            return 1;
        }
        RaylibLog.RouteTo(log.Write);
        try
        {
            if (!OpenWindow())
            {
                log.Write($"no display: the window could not be opened on DISPLAY={Environment.GetEnvironmentVariable("DISPLAY")}");
                return 1;
            }
            setUp(this);
            return Loop();
        }
        catch (Exception e)
        {
            return Crashed(e);
        }
        finally
        {
            Close();
        }
    }
}
