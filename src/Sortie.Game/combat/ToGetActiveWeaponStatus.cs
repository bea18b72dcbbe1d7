/*
 * Copies the held weapon's name each frame from the event hub on its own object into public
 * fields, reachable through static references that creation fills.
 */
using Sortie.Engine;
using Sortie.Fps.Events;

namespace Sortie.Game.Combat;

/// <summary>Mirrors the name of the weapon the player holds, for the crosshair's tracking sweep.</summary>
public sealed class ToGetActiveWeaponStatus : Behaviour
{
    private static readonly RuntimeStatic<ToGetActiveWeaponStatus> live = new();
    private static readonly RuntimeStatic<PlayerEventHub> hub = new();

    public static ToGetActiveWeaponStatus? instance
    {
        // A destroyed component reads as null although the slot still holds it, so callers need
        // only a null check.
        get => live.Value is { IsDestroyed: false } l ? l : null;
        set => live.Value = value;
    }

    public static PlayerEventHub? m_Player
    {
        get => hub.Value is { IsDestroyed: false } h ? h : null;
        set => hub.Value = value;
    }

    public string activeWeaponName = "";
    public string currentWeapon = "";

    protected override void Created()
    {
        // The component created last takes over both statics; without a hub on its object,
        // m_Player becomes null.
        instance = this;
        m_Player = GetComponent<PlayerEventHub>();
    }

    protected override void Tick()
    {
        // With no live hub, or no name from it, both fields become empty rather than keeping the
        // last weapon.
        string name = m_Player?.CurrentWeaponName.Get() ?? "";
        activeWeaponName = name;
        currentWeapon = name;
    }
}
