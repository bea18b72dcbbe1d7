using Sortie.Engine;

namespace Sortie.Fps.Input;

/// <summary>
/// Where the running game's player command comes from. One source at a time: the keyboard and
/// mouse of the runtime's input state unless a test, a bot, a gamepad or a replay sets its own.
/// The source and the look tuning belong to the runtime and outlive its scenes.
/// </summary>
public static class PlayerCommands
{
    private static readonly RuntimeStatic<IPlayerCommandSource> source = new();
    private static readonly RuntimeStatic<LookTuning> look = new();
    private static readonly RuntimeStatic<Action<PlayerCommand>> taken = new();

    /// <summary>The active source; the keyboard and mouse (<see cref="KeyboardMouseCommands"/>) when none was set.</summary>
    public static IPlayerCommandSource Source
    {
        get => source.Value ??= new KeyboardMouseCommands(GameRuntime.Current);
        set => source.Value = value;
    }

    /// <summary>This frame's command from the active source; the player's input component calls it once a frame.</summary>
    public static PlayerCommand Next()
    {
        var command = Source.Next();
        taken.Value?.Invoke(command);
        return command;
    }

    /// <summary>Told every command the player takes, whichever source wrote it (a replay recorder listens); null: nobody.</summary>
    public static Action<PlayerCommand>? Taken
    {
        get => taken.Value;
        set => taken.Value = value;
    }

    /// <summary>The captured mouse's look speed, scope factor and inversion in this run.</summary>
    public static LookTuning Look => look.Value ??= new LookTuning();
}
