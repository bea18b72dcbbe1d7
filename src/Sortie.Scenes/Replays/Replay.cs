using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Fps.Input;

namespace Sortie.Scenes.Replays;

/// <summary>A profile value a mission reads: a number, or a text when <see cref="Text"/> is set.</summary>
public readonly record struct ReplayProfileValue(string Key, int Number, string? Text);

/// <summary>
/// One frame as it was played: its length, whether the window had focus, the backend's input and
/// the player's command (null on a frame that took none, such as a paused one).
/// </summary>
public readonly record struct ReplayFrame(float DeltaTime, bool Focused, InputFrame Input, PlayerCommand? Command);

/// <summary>The world's hash after <see cref="Frame"/> frames of the replay.</summary>
public readonly record struct ReplayCheckpoint(int Frame, ulong Hash);

/// <summary>
/// One recorded mission: what it needs to start as it did (the game's version, level, seed,
/// profile values, loadout names, screen size, the clock as the mission's scene went live), every
/// frame's input and command, and the world's hash at chosen frames and at its end.
/// </summary>
public sealed record Replay
{
    public required string Version { get; init; }
    public required int Environment { get; init; }
    public required int Level { get; init; }
    public required int Seed { get; init; }
    public required IReadOnlyList<ReplayProfileValue> Profile { get; init; }
    public string? WeaponOne { get; init; }
    public string? WeaponTwo { get; init; }
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
    public required ClockState Start { get; init; }
    public required IReadOnlyList<ReplayFrame> Frames { get; init; }
    public required IReadOnlyList<ReplayCheckpoint> Checkpoints { get; init; }

    /// <summary>The last checkpoint: the end of a mission that was still on when its recording ended, else the last one before its scene went.</summary>
    public ReplayCheckpoint? LastCheckpoint => Checkpoints.Count > 0 ? Checkpoints[^1] : null;

    public string MissionName => $"{(Sortie.Scenes.Levels.LevelEnvironment)Environment}:{Level}";

    /// <summary>Game seconds the replay covers.</summary>
    public float Seconds
    {
        get
        {
            float s = 0f;
            foreach (var f in Frames) s += f.DeltaTime;
            return s;
        }
    }
}
