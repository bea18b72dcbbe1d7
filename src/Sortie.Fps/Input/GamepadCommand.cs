using System.Numerics;
using Sortie.Engine.Input;

namespace Sortie.Fps.Input;

/// <summary>
/// The gamepad's layout as a pure mapping from two frames of a pad to the player's command: left
/// stick moves, right stick looks, left trigger aims, right trigger fires, bumpers switch weapons,
/// A jumps, B crouches, X reloads, Y throws a grenade, Start pauses; the d-pad picks slots (left,
/// right), opens the pick panel (up) and plants or detonates (down); the left stick's click runs.
/// </summary>
public static class GamepadCommand
{
    /// <summary>This frame's command from the pad now and as it was the frame before; a pad that is not there does nothing.</summary>
    public static PlayerCommand From(in GamepadState now, in GamepadState before, GamepadTuning tuning, float deltaTime)
    {
        if (!now.Connected) return PlayerCommand.None;
        var command = new PlayerCommand
        {
            Move = Stick(now.LeftStick, tuning.DeadZone),
            Look = Look(now.RightStick, tuning, deltaTime),
            Fire = now.RightTrigger >= tuning.TriggerPull,
            FirePressed = now.RightTrigger >= tuning.TriggerPull && before.RightTrigger < tuning.TriggerPull,
            Aim = now.LeftTrigger >= tuning.TriggerPull,
            Jump = now.IsDown(GamepadButtons.A),
            Crouch = now.IsDown(GamepadButtons.B),
            Run = now.IsDown(GamepadButtons.LeftStick),
            Plant = now.IsDown(GamepadButtons.DPadDown),
        };
        AddOneShots(ref command, now, before);
        return command;
    }

    private static void AddOneShots(ref PlayerCommand c, in GamepadState now, in GamepadState before)
    {
        c.Reload = now.WasPressed(GamepadButtons.X, before);
        c.Grenade = now.WasPressed(GamepadButtons.Y, before);
        c.NextWeapon = now.WasPressed(GamepadButtons.RightBumper, before);
        c.PrevWeapon = now.WasPressed(GamepadButtons.LeftBumper, before);
        c.PickWeapon = now.WasPressed(GamepadButtons.DPadUp, before);
        c.Detonate = now.WasPressed(GamepadButtons.DPadDown, before);
        c.Pause = now.WasPressed(GamepadButtons.Start, before);
        c.WeaponSlot = now.WasPressed(GamepadButtons.DPadLeft, before) ? 1 : now.WasPressed(GamepadButtons.DPadRight, before) ? 2 : 0;
    }

    /// <summary>
    /// A stick past its dead zone, rescaled so that the edge of the zone reads 0 and full tilt reads 1
    /// (a radial zone: a diagonal is not slower than a straight push).
    /// </summary>
    public static Vector2 Stick(Vector2 raw, float deadZone)
    {
        if (!float.IsFinite(raw.X) || !float.IsFinite(raw.Y)) return Vector2.Zero;
        float length = raw.Length();
        float zone = Math.Clamp(deadZone, 0f, 0.9f);
        if (length <= zone) return Vector2.Zero;
        float scaled = MathF.Min(1f, (length - zone) / (1f - zone));
        return raw / length * scaled;
    }

    // Squared response: small tilts aim finely, full tilt turns at the tuned speed.
    private static Vector2 Look(Vector2 raw, GamepadTuning tuning, float deltaTime)
    {
        var stick = Stick(raw, tuning.DeadZone);
        float tilt = stick.Length();
        if (tilt == 0f || !(deltaTime > 0f)) return Vector2.Zero;
        var turn = stick * tilt * tuning.LookSpeed * deltaTime;
        return new Vector2(turn.X, tuning.InvertY ? -turn.Y : turn.Y);
    }
}
