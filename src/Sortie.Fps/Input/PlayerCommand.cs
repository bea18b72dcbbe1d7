using System.Numerics;

namespace Sortie.Fps.Input;

/// <summary>
/// Everything that steers the player in one frame. Exactly one source writes it each frame (the
/// keyboard and mouse, a gamepad, the touch HUD, a scripted player or a replay); the player's input
/// component and the game's input bridge read it and nothing else. Held actions are levels, one-shot
/// actions are true on the one frame they happen.
/// </summary>
public struct PlayerCommand
{
    /// <summary>Strafe right (X) and walk forward (Y), at most 1 long.</summary>
    public Vector2 Move;

    /// <summary>View turn this frame in degrees: yaw to the right (X), pitch up (Y).</summary>
    public Vector2 Look;

    /// <summary>Fire held this frame; <see cref="FirePressed"/> is the frame it went down.</summary>
    public bool Fire;
    public bool FirePressed;

    /// <summary>Aim held (the zoom of a weapon, the scope of a sniper).</summary>
    public bool Aim;

    /// <summary>Scope zoom steps this frame while scoped (the wheel): positive zooms in.</summary>
    public float ScopeZoom;

    public bool Crouch;
    public bool Jump;
    public bool Run;

    /// <summary>Plant held (a bomb site's planting); <see cref="Detonate"/> is one-shot.</summary>
    public bool Plant;

    // One-shot actions.
    public bool Reload;
    public bool Grenade;
    public bool NextWeapon;
    public bool PrevWeapon;
    public bool PickWeapon;
    public bool Detonate;
    public bool Pause;

    /// <summary>Weapon slot chosen this frame: 1 to 10, 0 for none.</summary>
    public int WeaponSlot;

    /// <summary>A command that does nothing.</summary>
    public static PlayerCommand None => default;

    /// <summary>Two devices held by one player (keyboard and mouse with a gamepad): either one's press counts, moves and turns add up.</summary>
    public static PlayerCommand Either(in PlayerCommand a, in PlayerCommand b)
    {
        var move = a.Move + b.Move;
        return new PlayerCommand
        {
            Move = move.LengthSquared() > 1f ? Vector2.Normalize(move) : move,
            Look = a.Look + b.Look,
            Fire = a.Fire || b.Fire, FirePressed = a.FirePressed || b.FirePressed,
            Aim = a.Aim || b.Aim, ScopeZoom = a.ScopeZoom + b.ScopeZoom,
            Crouch = a.Crouch || b.Crouch, Jump = a.Jump || b.Jump, Run = a.Run || b.Run, Plant = a.Plant || b.Plant,
            Reload = a.Reload || b.Reload, Grenade = a.Grenade || b.Grenade,
            NextWeapon = a.NextWeapon || b.NextWeapon, PrevWeapon = a.PrevWeapon || b.PrevWeapon,
            PickWeapon = a.PickWeapon || b.PickWeapon, Detonate = a.Detonate || b.Detonate, Pause = a.Pause || b.Pause,
            WeaponSlot = a.WeaponSlot != 0 ? a.WeaponSlot : b.WeaponSlot,
        };
    }
}

/// <summary>Writes the player's command once a frame; the active source is the only writer.</summary>
public interface IPlayerCommandSource
{
    /// <summary>This frame's command; called once per frame before the player's input step.</summary>
    PlayerCommand Next();
}
