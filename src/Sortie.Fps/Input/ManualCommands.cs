namespace Sortie.Fps.Input;

/// <summary>
/// A command source driven by code (a test, a scripted player): <see cref="Command"/> is handed out
/// every frame; its one-shot actions (reload, grenade, weapon changes, detonate, pause, the fire
/// press) go out once and are then cleared.
/// </summary>
public sealed class ManualCommands : IPlayerCommandSource
{
    public PlayerCommand Command;

    /// <summary>Makes this the runtime's active source and returns it.</summary>
    public static ManualCommands Install()
    {
        var manual = new ManualCommands();
        PlayerCommands.Source = manual;
        return manual;
    }

    public PlayerCommand Next()
    {
        var now = Command;
        Command.FirePressed = Command.Reload = Command.Grenade = false;
        Command.NextWeapon = Command.PrevWeapon = Command.PickWeapon = Command.Detonate = Command.Pause = false;
        Command.WeaponSlot = 0;
        Command.ScopeZoom = 0f;
        Command.Look = default;
        return now;
    }
}
