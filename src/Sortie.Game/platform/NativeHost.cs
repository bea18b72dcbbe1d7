using Sortie.Engine;

namespace Sortie.Game.Platform;

/// <summary>The native host of the running game, set by the desktop (or a test) at start-up.</summary>
public static class NativeHost
{
    /// <summary>The object name the receiver bears in our scenes; hosts address their answers to it.</summary>
    public const string ReceiverObjectName = "ClientIdeMessage";

    private static readonly RuntimeStatic<INativeHost> current = new();

    /// <summary>Null while no host is attached: every cell is then refused.</summary>
    public static INativeHost? Current
    {
        get => current.Value;
        set => current.Value = value;
    }
}
