using Sortie.Engine;
using Sortie.Game.Platform;
using Sortie.Scenes.Autoplay;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;

namespace Sortie.Scenes.Tests.Autoplay;

/// <summary>A level opened headless as the level runner opens it, played by the scripted player one frame at a time.</summary>
internal sealed class BotMission : IDisposable
{
    public const float Frame = LevelRunner.Frame;

    public BotMission(LevelEnvironment environment, int level, Action<GameRuntime>? beforePlay = null)
    {
        Runtime = new GameRuntime(new RuntimeOptions { Settings = LevelRunner.Profile(environment, level, difficulty: 1) });
        FakeNativeHost.Attach();
        GameScenes.RegisterAll(Runtime);
        EnvironmentScene.Open(Runtime, environment, level);
        Runtime.Step(Frame);
        beforePlay?.Invoke(Runtime);
        Driver = new AutoplayDriver(Runtime);
    }

    public GameRuntime Runtime { get; }
    public AutoplayDriver Driver { get; }
    public float Time => Runtime.Clock.Time;

    /// <summary>One frame: the bot decides (what it decided is <see cref="AutoplayDriver.LastCommand"/>), then the game runs.</summary>
    public void Step()
    {
        Driver.BeforeFrame();
        Runtime.Step(Frame);
    }

    public void Dispose() => Runtime.Dispose();
}
