/*
 * Turns the command line into one DesktopOptions, or into a message for the player. Parse walks
 * the arguments from left to right and replaces an immutable record with a changed copy at each
 * option, while small helpers convert and range-check the values. Once the whole line is read, the
 * rules between options are checked, so the order in which they were typed doesn't matter to those
 * rules. Helpers report a bad value by throwing FormatException, which Parse catches and returns
 * as text; a new helper must use that same exception type, or its error escapes to the caller.
 */
using System.Globalization;

namespace Sortie.Desktop.Options;

/// <summary>Reads the command line into <see cref="DesktopOptions"/>; a wrong option or value gives one clear message.</summary>
public static class OptionsParser
{
    /// <summary>
    /// Kept by hand beside the switch in Parse: a new option, or a changed range or default, has to
    /// be written in both places.
    /// </summary>
    public const string Usage = """
        usage: Sortie [options]
          --data-dir DIR          folder for settings, log and screenshots
          --lang en|zh            language of the game's texts
          --mission ENV:LEVEL     open a mission directly; ENV is Pool, Turren, Forest or 1-3, LEVEL 1-10
          --autoplay              the scripted player plays the --mission (any key or click takes over, Esc: menu)
          --headless              with --autoplay: no window; --mission may be all; exit 0 only if every level is won
          --size WxH              window size in pixels (default 1280x720)
          --fullscreen            start in full screen
          --fps N                 frame cap; 0 is uncapped (default: the display's refresh rate)
          --render-scale S        draw the 3D view at S (0.5-1) of the window's size; the HUD stays sharp
          --seed N                seed of the game's random source
          --screenshot FILE       save a PNG of the window, then quit (needs --at)
          --at SECONDS            when to take the --screenshot, in seconds of run time
          --record-audio FILE     write everything the game plays into a WAV file
          --record FILE           record this run's mission into FILE (by default each goes into the data folder's Replays/)
          --replay FILE           play a recorded mission in the window (Space pause, . step, 1 2 4 speed, Esc quit)
          --verify                with --replay: play it without a window; exit 1 when its hash differs from the recorded one
          --no-replay-line        with --replay: leave out the viewer's line, so the window shows only what the player saw
          --video-seconds N       length of the desktop's stand-in rewarded video (default 5)
          --channel FILE|JSON     channel information the desktop host answers with
          --demo                  show the renderer's demo scene instead of the game
          --preview ENV:LEVEL[:start]  look at a level built from its map (from above, or from the start)
          --verbose               print the whole log on the console, not only start-up facts, warnings and errors
          --version               print the version and stop
          --help                  show this text
        """;

    /// <summary>
    /// Lower case, because Mission lowers the name before it searches; the order matters too, since
    /// index + 1 is the environment's number.
    /// </summary>
    private static readonly string[] Environments = ["pool", "turren", "forest"];

    /// <summary>The options, or the message that says what is wrong.</summary>
    public static (DesktopOptions? options, string? error) Parse(IReadOnlyList<string> args)
    {
        // An empty command line returns this record with its defaults. A repeated option
        // overwrites the earlier value, so the last one wins.
        var o = new DesktopOptions();
        try
        {
            for (int i = 0; i < args.Count; i++)
            {
                string name = args[i];
                // Takes the next argument and moves the loop's own index past it, so it must be
                // called once per option. With "--seed -5", i goes from 0 to 1 here and the loop
                // continues at 2. A following "--" argument counts as a missing value, while a
                // single dash passes, which lets negative seeds through.
                string Value() => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                    ? args[++i] : throw new FormatException($"{name} needs a value");
                // Help and version merely set a flag: the rest of the line is still parsed, and a
                // later mistake still gives an error.
                o = name switch
                {
                    "--help" or "-h" => o with { Help = true },
                    "--version" => o with { Version = true },
                    "--verbose" => o with { Verbose = true },
                    "--data-dir" => o with { DataDir = NonEmpty(name, Value()) },
                    "--lang" => o with { Language = Language(Value()) },
                    "--mission" => WithMission(o, Value()),
                    "--autoplay" => o with { Autoplay = true },
                    "--headless" => o with { Headless = true },
                    "--size" => WithSize(o, Value()),
                    "--fullscreen" => o with { Fullscreen = true },
                    "--demo" => o with { Demo = true },
                    "--preview" => WithPreview(o, Value()),
                    "--fps" => o with { Fps = Int(name, Value(), 0, 1000) },
                    "--render-scale" => o with { RenderScale = Scale(name, Value()) },
                    "--seed" => o with { Seed = Int(name, Value(), int.MinValue, int.MaxValue) },
                    "--screenshot" => o with { ScreenshotFile = NonEmpty(name, Value()) },
                    "--at" => o with { ScreenshotAt = Seconds(Value()) },
                    "--record-audio" => o with { RecordAudioFile = NonEmpty(name, Value()) },
                    "--record" => o with { RecordFile = NonEmpty(name, Value()) },
                    "--replay" => o with { ReplayFile = NonEmpty(name, Value()) },
                    "--verify" => o with { Verify = true },
                    "--no-replay-line" => o with { HideReplayLine = true },
                    "--video-seconds" => o with { VideoSeconds = Int(name, Value(), 0, 600) },
                    "--channel" => o with { ChannelJson = Channel(Value()) },
                    _ => throw new FormatException($"unknown option \"{name}\""),
                };
            }
            // True when just one of the two was given; both or neither is fine.
            if ((o.ScreenshotFile == null) != (o.ScreenshotAt == null))
                throw new FormatException("--screenshot and --at go together: --screenshot FILE --at SECONDS");
            CheckAutoplay(o);
            CheckReplay(o);
            return (o, null);
        }
        catch (FormatException e)
        {
            // Options are null exactly when there is a message. Other exception types pass through
            // uncaught.
            return (null, e.Message);
        }
    }

    /// <summary>
    /// The invariant culture keeps the decimal sign a point on any system, so "0,75" is refused.
    /// NaN parses as a float but fails both comparisons, so it is refused as well.
    /// </summary>
    private static float Scale(string name, string v) =>
        float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s >= 0.5f && s <= 1f
            ? s : throw new FormatException($"{name} takes a number from 0.5 to 1, not \"{v}\"");

    /// <summary>JSON given on the command line as it is, or read from the file it names.</summary>
    private static string Channel(string v)
    {
        // Text whose first visible character is an opening brace is returned unparsed, so
        // malformed JSON isn't noticed here; anything else is taken as a path.
        if (v.TrimStart().StartsWith('{')) return v;
        try { return File.ReadAllText(v); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Rethrown as FormatException so that Parse returns it as a message instead of letting
            // the file error through.
            throw new FormatException($"--channel: cannot read \"{v}\": {e.Message}");
        }
    }

    /// <summary>
    /// Value accepts an empty argument, such as a quoted blank from a shell; this turns it into the
    /// same message as a missing one.
    /// </summary>
    private static string NonEmpty(string name, string v) =>
        string.IsNullOrWhiteSpace(v) ? throw new FormatException($"{name} needs a value") : v;

    private static string Language(string v) => v is "en" or "zh" ? v : throw new FormatException($"--lang: \"{v}\" is not en or zh");

    private static int Int(string name, string v, int min, int max)
    {
        // Leading minus signs are allowed, spaces and separators are not. A number too large for
        // int, such as 3000000000, also fails here and gets this message, not the range one.
        if (!int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
            throw new FormatException($"{name}: \"{v}\" is not a whole number");
        if (n < min || n > max) throw new FormatException($"{name}: {n} is outside {min} to {max}");
        return n;
    }

    private static float Seconds(string v)
    {
        // The finite check is what stops NaN, for which both range comparisons are false.
        if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) || !float.IsFinite(s) || s < 0f || s > 86400f)
            throw new FormatException($"--at: \"{v}\" is not a number of seconds (0 to 86400)");
        return s;
    }

    private static DesktopOptions WithSize(DesktopOptions o, string v)
    {
        // Lowered first so that "1280X720" splits as well. A second "x" gives three parts and is
        // refused, and NumberStyles.None leaves no room for signs or spaces.
        var parts = v.ToLowerInvariant().Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h))
            throw new FormatException($"--size: \"{v}\" is not WxH (for example 1280x720)");
        if (w < 320 || h < 200 || w > 7680 || h > 4320) throw new FormatException($"--size: {w}x{h} is outside 320x200 to 7680x4320");
        // SizeGiven is set even for the default size, since 1280x720 typed out can't be told from
        // the default by its numbers.
        return o with { Width = w, Height = h, SizeGiven = true };
    }

    private static DesktopOptions WithPreview(DesktopOptions o, string v)
    {
        // The suffix is cut before the level is read: "Pool:3:start" becomes "Pool:3", whereas
        // Mission would refuse three parts.
        bool fromStart = v.EndsWith(":start", StringComparison.OrdinalIgnoreCase);
        var level = Mission(fromStart ? v[..^":start".Length] : v, "--preview");
        return o with { Preview = level, PreviewFromStart = fromStart };
    }

    /// <summary>
    /// Both fields are set in either case, so a later --mission replaces an earlier one completely
    /// and a single mission never stands together with "all".
    /// </summary>
    private static DesktopOptions WithMission(DesktopOptions o, string v) =>
        v.Equals("all", StringComparison.OrdinalIgnoreCase) ? o with { AllMissions = true, Mission = null } : o with { Mission = Mission(v, "--mission"), AllMissions = false };

    /// <summary>
    /// After these checks, all missions implies headless, and headless implies autoplay with
    /// something to play.
    /// </summary>
    private static void CheckAutoplay(DesktopOptions o)
    {
        if (o.Headless && !o.Autoplay) throw new FormatException("--headless goes with --autoplay");
        if (o.Autoplay && o.Mission == null && !o.AllMissions) throw new FormatException("--autoplay needs --mission ENV:LEVEL (or all with --headless)");
        if (o.AllMissions && !o.Headless) throw new FormatException("--mission all plays every level one after another: use it with --autoplay --headless");
    }

    private static void CheckReplay(DesktopOptions o)
    {
        if (o.Verify && o.ReplayFile == null) throw new FormatException("--verify goes with --replay FILE");
        if (o.HideReplayLine && o.ReplayFile == null) throw new FormatException("--no-replay-line goes with --replay FILE");
        // The two checks above must come before this return, because they concern options given
        // without a replay.
        if (o.ReplayFile == null) return;
        if (o.Autoplay || o.Mission != null || o.AllMissions || o.Preview != null || o.Demo)
            throw new FormatException("--replay plays the mission it recorded: leave out --autoplay, --mission, --preview and --demo");
        if (o.RecordFile != null) throw new FormatException("--replay and --record do not go together");
    }

    private static MissionChoice Mission(string v, string name)
    {
        var parts = v.Split(':');
        if (parts.Length != 2) throw new FormatException($"{name}: \"{v}\" is not ENV:LEVEL (for example Pool:3)");
        // IndexOf gives -1 for an unknown name, so 0 means "not a name": "Turren" is at index 1
        // and becomes 2.
        int env = Array.IndexOf(Environments, parts[0].ToLowerInvariant()) + 1;
        // Tried when the name wasn't found; the parse writes into env itself, so "2" ends as 2,
        // while "4" or "0" is refused.
        if (env == 0 && !(int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out env) && env is >= 1 and <= 3))
            throw new FormatException($"{name}: environment \"{parts[0]}\" is not Pool, Turren, Forest or 1-3");
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int level) || level is < 1 or > 10)
            throw new FormatException($"{name}: level \"{parts[1]}\" is not 1 to 10");
        return new MissionChoice(env, level);
    }
}
