using Sortie.Engine;
using Sortie.Fps.Input;
using Sortie.Game.Profile;
using Sortie.Scenes.Missions;

namespace Sortie.Scenes.Replays;

/// <summary>
/// Records every mission of a runtime: as a mission's scene goes live it notes how the mission
/// starts (version, level, seed, profile, loadout, screen, clock); then each frame's length,
/// focus, backend input and the player's command, whichever source wrote it; every
/// <see cref="CheckpointEvery"/> frames the world's hash (a hash costs a few tenths of a
/// millisecond, too much for every frame). When the mission's scene goes (home, next level,
/// restart) or <see cref="Finish"/> is called, <see cref="Finished"/> gets the replay; a mission
/// still on at <see cref="Finish"/> is hashed once more at its last frame.
/// </summary>
public sealed class ReplayRecorder : IDisposable
{
    public const int CheckpointEvery = 60;

    private readonly GameRuntime runtime;
    private readonly string version;
    private Replay? header;
    private Scene? mission;
    private readonly List<ReplayFrame> frames = new();
    private readonly List<ReplayCheckpoint> checkpoints = new();
    private ReplayFrame? pending;

    public ReplayRecorder(GameRuntime runtime, string version)
    {
        this.runtime = runtime;
        this.version = version;
        runtime.Scenes.SceneActivating += SceneActivating;
        runtime.Scenes.SceneLoaded += SceneLoaded;
        runtime.FrameStarting += FrameStarting;
        runtime.FrameEnded += FrameEnded;
    }

    /// <summary>Gets each mission's replay as it ends.</summary>
    public event Action<Replay>? Finished;

    /// <summary>Whether the mission about to start is recorded (the attract mode's are not); every one when unset.</summary>
    public Func<bool>? ShouldRecord { get; set; }

    public bool Recording => header != null;

    /// <summary>Ends the mission's recording now (the window closes); nothing happens when none runs.</summary>
    public void Finish()
    {
        if (header == null) return;
        bool missionOn = runtime.Scenes.ActiveScene == mission;
        if (missionOn && frames.Count > 0 && (checkpoints.Count == 0 || checkpoints[^1].Frame != frames.Count))
            checkpoints.Add(new ReplayCheckpoint(frames.Count, StateHash.Of(runtime)));
        var replay = header with { Frames = frames.ToArray(), Checkpoints = checkpoints.ToArray() };
        header = null;
        mission = null;
        pending = null;
        PlayerCommands.Taken = null;
        if (replay.Frames.Count > 0) Finished?.Invoke(replay);
    }

    public void Dispose()
    {
        runtime.Scenes.SceneActivating -= SceneActivating;
        runtime.Scenes.SceneLoaded -= SceneLoaded;
        runtime.FrameStarting -= FrameStarting;
        runtime.FrameEnded -= FrameEnded;
    }

    private void SceneActivating(Scene next)
    {
        Finish();
        if (MissionSeed.EnvironmentOf(next) is not { } environment || MissionSeed.Current is not int seed || ShouldRecord?.Invoke() == false) return;
        var holder = UserStatsHolder.Instance;
        header = new Replay
        {
            Version = version, Environment = (int)environment, Level = 0, Seed = seed,
            Profile = ReplayProfile.Capture(PlayerProfile.Of(runtime)), WeaponOne = holder?.selectedWeaponOneName, WeaponTwo = holder?.selectedWeaponTwoName,
            Start = runtime.Clock.Capture(), Frames = [], Checkpoints = [],
        };
        mission = next;
        frames.Clear();
        checkpoints.Clear();
        PlayerCommands.Taken = c => { if (pending is { } p) pending = p with { Command = c }; };
    }

    // The mission's session (its level) is set as its objects wake, after the switch.
    private void SceneLoaded(Scene scene)
    {
        if (header != null && scene == mission) header = header with { Level = UserStatsHolder.Instance?.selectedLevelID ?? 0 };
    }

    private void FrameStarting(float deltaTime)
    {
        if (header == null) return;
        // The window may open after a mission opened straight from the command line: its size is the first frame's.
        if (frames.Count == 0 && runtime.Screen.Width > 0 && runtime.Screen.Height > 0)
            header = header with { ScreenWidth = runtime.Screen.Width, ScreenHeight = runtime.Screen.Height };
        pending = new ReplayFrame(deltaTime, runtime.Screen.Focused, runtime.Input.Capture(), null);
    }

    private void FrameEnded()
    {
        if (header == null || pending is not { } frame || runtime.Scenes.ActiveScene != mission) return;
        pending = null;
        frames.Add(frame);
        if (frames.Count % CheckpointEvery == 0) checkpoints.Add(new ReplayCheckpoint(frames.Count, StateHash.Of(runtime)));
    }
}
