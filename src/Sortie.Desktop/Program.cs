/*
 * Turns the command line into one run and its exit code. Parsing comes first, and help, version,
 * headless autoplay and replay verification each return before any DesktopApp is built. Otherwise
 * the app is constructed from the options, and its Run gets the one start action chosen for it.
 * Bad options or a malformed replay give 2, a failed construction gives 1.
 */
using Sortie.Desktop;
using Sortie.Desktop.Demo;
using Sortie.Desktop.Options;
using Sortie.Desktop.Platform;
using Sortie.Desktop.Replays;
using Sortie.Scenes.Replays;
using Sortie.Engine.Settings;

NativeHeap.MapLargeBlocksSeparately();
var (options, error) = OptionsParser.Parse(args);
if (options == null)
{
    Console.Error.WriteLine($"Sortie: {error}");
    Console.Error.WriteLine();
    Console.Error.WriteLine(OptionsParser.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(OptionsParser.Usage);
    return 0;
}
if (options.Version)
{
    Console.WriteLine(BuildInfo.VersionLine);
    return 0;
}
// Needs both flags; autoplay without headless goes on to the DesktopApp path.
if (options.Autoplay && options.Headless) return Sortie.Desktop.Autoplay.HeadlessAutoplay.Run(options, Console.Out);
Sortie.Scenes.Replays.Replay? replay = null;
if (options.ReplayFile != null)
{
    try { replay = ReplayFiles.Load(options.ReplayFile, BuildInfo.ReplayVersion); }
    catch (ReplayFormatException e)
    {
        Console.Error.WriteLine($"Sortie: {e.Message}");
        return 2;
    }
    if (options.Verify) return HeadlessReplay.Run(replay, Console.Out);
    // The recorded window's size, so that the recorded pointer meets the same HUD.
    if (!options.SizeGiven) options = options with { Width = replay.ScreenWidth, Height = replay.ScreenHeight, SizeGiven = true };
}
DesktopApp app;
try { app = new DesktopApp(options); }
catch (Exception e) when (e is DataFolderException or ArgumentException or IOException or UnauthorizedAccessException)
{
    // No data folder yet, so no log to write to: the message is all there is.
    Console.Error.WriteLine($"Sortie: {e.Message}");
    return 1;
}
// The first match wins: demo, then preview, then replay, so a replay loaded alongside demo has
// only lent its window size.
Action<DesktopApp> start = options.Demo ? DemoScene.Install : options.Preview != null ? GameStart.Preview
    : replay != null ? a => GameStart.Replay(a, replay) : GameStart.Install;
return app.Run(start);
