/*
 * Each frame copies the held weapon's name from the event hub on its own object into two public
 * strings, which other code can reach through the static instance.
 */
using Sortie.Engine;
using Sortie.Fps.Events;

namespace Sortie.Game.Combat;

/// <summary>Mirrors the name of the weapon the player holds, for the crosshair's tracking sweep.</summary>
public sealed class ToGetActiveWeaponStatus : Behaviour
{
    private static readonly RuntimeInstance<ToGetActiveWeaponStatus> live = new();
    private static readonly RuntimeInstance<PlayerEventHub> hub = new();

    public static ToGetActiveWeaponStatus? instance
    {
        get => live.Value;
        set => live.Value = value;
    }

    public static PlayerEventHub? m_Player
    {
        get => hub.Value;
        set => hub.Value = value;
    }

    public string activeWeaponName = "";
    public string currentWeapon = "";

    protected override void Created()
    {
        instance = this;
        // Searched for on this same object; without a hub here, Tick writes empty strings to both
        // names.
        m_Player = GetComponent<PlayerEventHub>();
    }

    protected override void Tick()
    {
        string name = m_Player?.CurrentWeaponName.Get() ?? "";
        activeWeaponName = name;
        currentWeapon = name;
    }
}
