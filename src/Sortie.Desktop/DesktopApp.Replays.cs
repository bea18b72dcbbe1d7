using Sortie.Desktop.Platform;
using Sortie.Desktop.Replays;
using Sortie.Scenes.Replays;

namespace Sortie.Desktop;

public sealed partial class DesktopApp
{
    private ReplayRecorder? recorder;
    private ReplayViewer? viewer;

    /// <summary>Plays a recorded mission in the window (--replay); the window's keys steer the viewer, not the game.</summary>
    public void StartReplay(Replay replay)
    {
        viewer = new ReplayViewer(runtime, replay, () => host.Zh);
        if (!options.HideReplayLine) ExtraWidgets += (_, into) => viewer.Draw(into, Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
    }

    /// <summary>Every mission the player plays is recorded (the attract mode's only into an asked-for --record FILE, the idle menu's demo never): into --record FILE, else into Replays/.</summary>
    private void StartRecording()
    {
        if (options.ReplayFile != null) return;
        recorder = new ReplayRecorder(runtime, BuildInfo.ReplayVersion) { ShouldRecord = () => attract == null || (options.RecordFile != null && !attract.IsMenuDemo) };
        recorder.Finished += SaveReplay;
    }

    private void SaveReplay(Replay replay)
    {
        try
        {
            string path = options.RecordFile != null ? ReplayFiles.Save(replay, options.RecordFile) : ReplayFiles.SaveInDataFolder(dataFolder, replay, DateTime.Now);
            runtime.Log.Write($"replay of {replay.MissionName} saved to {path}: {replay.Frames.Count} frames, {replay.Checkpoints.Count} hashes");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            runtime.Log.Write($"warning: the replay of {replay.MissionName} could not be saved: {e.Message}");
        }
    }

    /// <summary>The mission that is on when the window closes is saved as far as it went.</summary>
    private void FinishRecording()
    {
        recorder?.Finish();
        recorder?.Dispose();
        recorder = null;
    }
}
