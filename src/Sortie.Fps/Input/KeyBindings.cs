using Sortie.Engine;
using Sortie.Engine.Input;

namespace Sortie.Fps.Input;

/// <summary>
/// The key of every <see cref="PlayerAction"/>. Starts at <see cref="Defaults"/>; the game loads the
/// stored bindings into it and writes them back on change. One key serves one action at the most.
/// </summary>
public sealed class KeyBindings
{
    /// <summary>The keys a new player has. The arrows move as well as WASD (they are not rebindable).</summary>
    public static readonly IReadOnlyDictionary<PlayerAction, Key> Defaults = new Dictionary<PlayerAction, Key>
    {
        [PlayerAction.MoveForward] = Key.W, [PlayerAction.MoveBack] = Key.S,
        [PlayerAction.StrafeLeft] = Key.A, [PlayerAction.StrafeRight] = Key.D,
        [PlayerAction.Fire] = Key.F, [PlayerAction.Aim] = Key.Z, [PlayerAction.Reload] = Key.R,
        [PlayerAction.Crouch] = Key.C, [PlayerAction.Jump] = Key.Space, [PlayerAction.Run] = Key.LeftShift,
        [PlayerAction.Grenade] = Key.G, [PlayerAction.Weapon1] = Key.Digit1, [PlayerAction.Weapon2] = Key.Digit2,
        [PlayerAction.NextWeapon] = Key.E, [PlayerAction.PrevWeapon] = Key.Q, [PlayerAction.PickWeapon] = Key.V,
        [PlayerAction.Plant] = Key.X, [PlayerAction.Pause] = Key.P, [PlayerAction.FreeLook] = Key.Tab,
        [PlayerAction.Sound] = Key.M, [PlayerAction.Map] = Key.B,
    };

    private static readonly RuntimeStatic<KeyBindings> current = new();

    /// <summary>The running game's bindings: every input source and key hint reads these.</summary>
    public static KeyBindings Current => current.Value ??= new KeyBindings();

    private readonly Dictionary<PlayerAction, Key> keys = new(Defaults);

    /// <summary>Raised after any change (a rebinding, a swap, a reset).</summary>
    public event Action? Changed;

    public Key KeyFor(PlayerAction action) => keys.TryGetValue(action, out var k) ? k : Key.None;

    /// <summary>The action bound to <paramref name="key"/>, if any.</summary>
    public PlayerAction? ActionOn(Key key)
    {
        foreach (var (action, k) in keys)
            if (k == key) return action;
        return null;
    }

    /// <summary>
    /// Binds <paramref name="key"/> to <paramref name="action"/>. A key already bound to another action
    /// is refused unless <paramref name="swap"/>, which gives that action this action's old key.
    /// Returns false (and changes nothing) when refused.
    /// </summary>
    public bool Bind(PlayerAction action, Key key, bool swap = false)
    {
        if (key == Key.None || key == Key.Escape) return false;
        var other = ActionOn(key);
        if (other == action) return true;
        if (other is { } taken)
        {
            if (!swap) return false;
            keys[taken] = KeyFor(action);
        }
        keys[action] = key;
        Changed?.Invoke();
        return true;
    }

    public void ResetToDefaults()
    {
        foreach (var (action, key) in Defaults) keys[action] = key;
        Changed?.Invoke();
    }

    public IReadOnlyDictionary<PlayerAction, Key> All => keys;
}
