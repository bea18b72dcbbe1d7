using Sortie.Engine;
using Sortie.Fps.Input;
using Sortie.Game.Profile;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;
using Sortie.Scenes.Startup;

namespace Sortie.Scenes.Replays;

/// <summary>
/// Plays a replay in a runtime that has its scenes registered and a host attached: a profile of
/// the recorded values (the player's own is never touched), the recorded loadout, seed, screen and
/// starting clock, then one recorded frame per <see cref="StepFrame"/> with its length, input and
/// command. At each recorded checkpoint it compares the world's hash with the recorded one.
/// Used by --replay in the window, by --replay --verify and by the tests.
/// </summary>
public sealed class ReplayPlayback
{
    private readonly GameRuntime runtime;
    private readonly ManualCommands commands = new();
    private int checkpoint;

    public ReplayPlayback(GameRuntime runtime, Replay replay)
    {
        this.runtime = runtime;
        Replay = replay;
    }

    public Replay Replay { get; }

    /// <summary>Frames played so far.</summary>
    public int Frame { get; private set; }
    public bool Done => Frame >= Replay.Frames.Count;

    /// <summary>The first checkpoint whose hash differed, with the hash found there; null while all agree.</summary>
    public (ReplayCheckpoint Recorded, ulong Found)? Mismatch { get; private set; }

    /// <summary>Checkpoints met so far, each with the hash found there.</summary>
    public List<(ReplayCheckpoint Recorded, ulong Found)> Checked { get; } = new();

    /// <summary>Opens the recorded mission as it started.</summary>
    public void Start()
    {
        runtime.MakeCurrent();
        runtime.Settings = ReplayProfile.Restore(Replay.Profile);
        runtime.Screen.Width = Replay.ScreenWidth;
        runtime.Screen.Height = Replay.ScreenHeight;
        PersistentObjects.Build();
        if (UserStatsHolder.Instance is { } session)
            (session.selectedWeaponOneName, session.selectedWeaponTwoName) = (Replay.WeaponOne, Replay.WeaponTwo);
        PlayerCommands.Source = commands;
        MissionSeed.Request(Replay.Seed);
        runtime.Scenes.SceneActivating += RestoreClock;
        EnvironmentScene.Open(runtime, (LevelEnvironment)Replay.Environment, Replay.Level);
    }

    /// <summary>Plays the next recorded frame; false when there is none left.</summary>
    public bool StepFrame()
    {
        if (Done) return false;
        var f = Replay.Frames[Frame];
        runtime.Input.Apply(f.Input);
        runtime.Screen.Focused = f.Focused;
        commands.Command = f.Command ?? PlayerCommand.None;
        runtime.Step(f.DeltaTime);
        Frame++;
        Check();
        return true;
    }

    /// <summary>Plays every frame that is left.</summary>
    public void PlayToEnd()
    {
        while (StepFrame()) { }
    }

    private void Check()
    {
        var points = Replay.Checkpoints;
        while (checkpoint < points.Count && points[checkpoint].Frame < Frame) checkpoint++;
        if (checkpoint >= points.Count || points[checkpoint].Frame != Frame) return;
        var recorded = points[checkpoint++];
        ulong found = StateHash.Of(runtime);
        Checked.Add((recorded, found));
        if (found != recorded.Hash && Mismatch == null) Mismatch = (recorded, found);
    }

    private void RestoreClock(Scene scene)
    {
        if (!MissionSeed.IsMission(scene)) return;
        runtime.Scenes.SceneActivating -= RestoreClock;
        runtime.Clock.Restore(Replay.Start);
    }
}
