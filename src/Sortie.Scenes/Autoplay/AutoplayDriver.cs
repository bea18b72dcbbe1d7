using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Fps.Input;
using Sortie.Game.Mission;

namespace Sortie.Scenes.Autoplay;

/// <summary>
/// Lets the scripted player play whatever mission is on: while it drives, the runtime's player
/// command comes from it (the keyboard and mouse rest); before each frame it asks the player for
/// its command, presses START on the tutorial as a person would, and keeps the mission in tap fire
/// (the player fires by itself; nothing is stored). A new mission scene gets a new player. Used by
/// the headless level runner and the window's attract mode.
/// </summary>
public sealed class AutoplayDriver(GameRuntime runtime, int seed = 1)
{
    private readonly ManualCommands commands = new();
    private IPlayerCommandSource? before;
    private Scene? scene;
    private bool enterHeld;

    public HumanLimitedPlayer? Player { get; private set; }
    public PlayerCommand LastCommand { get; private set; }

    /// <summary>Call after the frame's input is written and before the frame runs.</summary>
    public void BeforeFrame()
    {
        if (enterHeld) { runtime.Input.SetKey(Key.Enter, false); enterHeld = false; }
        if (LevelManagerScript.instance is not { } mission) { Player = null; return; }
        if (Player == null || scene != runtime.Scenes.ActiveScene) StartPlaying();
        if (mission.isAutoFiring) mission.SwitchToTapFire();
        if (mission.tutorialScreen is { ActiveInHierarchy: true }) PressStart();
        if (PlayerCommands.Source != commands) (before, PlayerCommands.Source) = (PlayerCommands.Source, commands);
        LastCommand = Player!.Next();
        commands.Command = LastCommand;
    }

    /// <summary>Lets go of everything it holds; the player's own source steers again.</summary>
    public void Stop()
    {
        if (before != null) PlayerCommands.Source = before;
        before = null;
        commands.Command = PlayerCommand.None;
        if (enterHeld) runtime.Input.SetKey(Key.Enter, false);
        enterHeld = false;
        Player = null;
    }

    private void StartPlaying()
    {
        scene = runtime.Scenes.ActiveScene;
        Player = new HumanLimitedPlayer(runtime, seed);
    }

    private void PressStart()
    {
        runtime.Input.SetKey(Key.Enter, true);
        enterHeld = true;
    }
}
