using Sortie.Engine;
using Sortie.Fps.Input;
using Sortie.Game.Platform;
using Sortie.Game.Profile;
using Sortie.Scenes.Autoplay;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;
using Sortie.Scenes.Replays;

namespace Sortie.Scenes.Tests.Replays;

/// <summary>
/// A mission recorded as the window plays one: the start-up scene runs a few frames first, the
/// mission loads in the background behind them, frames are of uneven length, and the scripted
/// player steers (a test may change its commands through <c>edit</c>).
/// </summary>
internal static class RecordedMission
{
    public const string Version = "test";

    /// <summary>Records <paramref name="level"/>; with <paramref name="before"/>, after that mission was played for its frames in the same run.</summary>
    public static Replay Record(LevelEnvironment environment, int level, int frames, int seed = 7,
        Func<int, PlayerCommand, PlayerCommand>? edit = null, Action<GameRuntime, int>? watch = null,
        (LevelEnvironment Environment, int Level, int Frames)? before = null)
    {
        using var rt = new GameRuntime(new RuntimeOptions { Settings = LevelRunner.Profile(environment, level, difficulty: 1), Seed = seed, CaptureLog = watch != null });
        rt.Screen.Width = 1280;
        rt.Screen.Height = 720;
        FakeNativeHost.Attach();
        GameScenes.RegisterAll(rt);
        Replay? recorded = null;
        using var recorder = new ReplayRecorder(rt, Version);
        recorder.Finished += r => recorded = r;
        rt.Scenes.Load(0);
        rt.RunFrames(5, 1f / 50f);
        rt.Scenes.AsyncBudgetPerFrame = TimeSpan.Zero;
        var driver = new AutoplayDriver(rt, seed);
        if (before is var (firstEnvironment, firstLevel, firstFrames))
        {
            Open(rt, firstEnvironment, firstLevel);
            for (int i = 0; i < firstFrames; i++)
            {
                driver.BeforeFrame();
                rt.Step(1f / 60f);
            }
        }
        Open(rt, environment, level);
        var edited = new ManualCommands();
        for (int i = 0; i < frames; i++)
        {
            driver.BeforeFrame();
            if (edit != null)
            {
                edited.Command = edit(i, driver.LastCommand);
                PlayerCommands.Source = edited;
            }
            rt.Step(i % 3 == 0 ? 1f / 45f : 1f / 60f);
            watch?.Invoke(rt, i);
        }
        recorder.Finish();
        return recorded ?? throw new InvalidOperationException("nothing was recorded");
    }

    private static void Open(GameRuntime rt, LevelEnvironment environment, int level)
    {
        var session = UserStatsHolder.Instance!;
        (session.selectedEnvID, session.selectedLevelID) = ((int)environment, level);
        var was = rt.Scenes.ActiveScene;
        rt.Scenes.LoadAsync(EnvironmentScene.NameOf(environment));
        while (rt.Scenes.ActiveScene == was || rt.Scenes.ActiveScene.Name != EnvironmentScene.NameOf(environment)) rt.Step(1f / 50f);
    }

    /// <summary>Plays a replay in a fresh runtime of this process to its end.</summary>
    public static ReplayPlayback Play(Replay replay, Action<GameRuntime>? afterStart = null)
    {
        using var rt = new GameRuntime(new RuntimeOptions { CaptureLog = false });
        FakeNativeHost.Attach();
        GameScenes.RegisterAll(rt);
        var playback = new ReplayPlayback(rt, replay);
        playback.Start();
        afterStart?.Invoke(rt);
        playback.PlayToEnd();
        return playback;
    }
}
