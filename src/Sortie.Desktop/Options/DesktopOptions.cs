namespace Sortie.Desktop.Options;

/// <summary>A mission to open directly: environment 1 (Pool), 2 (Turren) or 3 (Forest), level 1 to 10.</summary>
public readonly record struct MissionChoice(int Environment, int Level);

/// <summary>What the command line asked for; every value has been checked by <see cref="OptionsParser"/>.</summary>
public sealed record DesktopOptions
{
    public string? DataDir { get; init; }
    /// <summary>"en" or "zh"; null: the system's language.</summary>
    public string? Language { get; init; }
    /// <summary>Seconds the desktop host's rewarded video lasts.</summary>
    public float VideoSeconds { get; init; } = 5f;
    /// <summary>The channel information the host answers with (JSON), from --channel.</summary>
    public string? ChannelJson { get; init; }
    public MissionChoice? Mission { get; init; }
    /// <summary>--mission all: every level (only for a headless autoplay run).</summary>
    public bool AllMissions { get; init; }
    /// <summary>The scripted player plays the mission (in the window: an attract mode the player can take over).</summary>
    public bool Autoplay { get; init; }
    /// <summary>With --autoplay: play without a window and print one line per level.</summary>
    public bool Headless { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    /// <summary>--size was given: this run's window keeps it over the stored resolution and mode.</summary>
    public bool SizeGiven { get; init; }
    /// <summary>Frames per second to cap at; 0 uncapped; null: the display's refresh rate (60 when unknown).</summary>
    public int? Fps { get; init; }
    public int Seed { get; init; } = 1;
    /// <summary>The share of the window's size the 3D view is drawn at; null: the default for the window.</summary>
    public float? RenderScale { get; init; }
    public string? ScreenshotFile { get; init; }
    public float? ScreenshotAt { get; init; }
    public string? RecordAudioFile { get; init; }
    /// <summary>--record FILE: this run's missions are recorded into this file instead of the data folder's Replays/ (with --autoplay, the scripted player's too).</summary>
    public string? RecordFile { get; init; }
    /// <summary>--replay FILE: play a recorded mission instead of the game.</summary>
    public string? ReplayFile { get; init; }
    /// <summary>With --replay: play it without a window and check its hash.</summary>
    public bool Verify { get; init; }
    /// <summary>With --replay: no viewer's line over the game (pictures of a player's view).</summary>
    public bool HideReplayLine { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }
    /// <summary>The console shows every log line (by default only start-up facts, warnings and errors).</summary>
    public bool Verbose { get; init; }
    /// <summary>Show the renderer's demo scene instead of the game (the window test's fixture).</summary>
    public bool Demo { get; init; }
    /// <summary>Look at a level's map built in 3D (from above, or from the start with --preview ENV:LEVEL:start).</summary>
    public MissionChoice? Preview { get; init; }
    public bool PreviewFromStart { get; init; }
}
