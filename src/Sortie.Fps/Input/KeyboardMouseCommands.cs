using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Fps.Events;

namespace Sortie.Fps.Input;

/// <summary>
/// The player's command from a PC's keyboard and mouse, read from the runtime's input state (what
/// a dialog or button above consumed is not seen). Keys come from <see cref="KeyBindings.Current"/>;
/// the arrows move too. A captured mouse looks, fires with the left button and aims with the right;
/// a free mouse looks only while dragged on free screen space (<see cref="TouchLook"/>). The wheel
/// zooms while scoped and changes weapon otherwise. Esc or the pause key pauses. A connected
/// gamepad steers at the same time (<see cref="GamepadCommand"/>), so the player may pick up either.
/// </summary>
public sealed class KeyboardMouseCommands : IPlayerCommandSource
{
    private readonly GameRuntime runtime;
    private PlayerEventHub? player;

    public KeyboardMouseCommands(GameRuntime runtime) { this.runtime = runtime; }

    public PlayerCommand Next()
    {
        var input = runtime.Input;
        var keys = KeyBindings.Current;
        bool Held(PlayerAction a) => input.IsDownUnconsumed(keys.KeyFor(a));
        bool Pressed(PlayerAction a) => input.WasPressed(keys.KeyFor(a));
        bool captured = input.CursorLocked, scoped = Scoped();
        float wheel = input.ScrollDelta;
        var desk = new PlayerCommand
        {
            Move = Move(input, Held),
            Look = Look(input, captured, scoped),
            Fire = Held(PlayerAction.Fire) || captured && input.IsDownUnconsumed(PointerButton.Left),
            FirePressed = Pressed(PlayerAction.Fire) || captured && input.WasPressed(PointerButton.Left),
            Aim = Held(PlayerAction.Aim) || input.IsDownUnconsumed(PointerButton.Right),
            ScopeZoom = scoped ? wheel : 0f,
            Crouch = Held(PlayerAction.Crouch), Jump = Held(PlayerAction.Jump), Run = Held(PlayerAction.Run),
            Plant = Held(PlayerAction.Plant), Detonate = Pressed(PlayerAction.Plant),
            Reload = Pressed(PlayerAction.Reload), Grenade = Pressed(PlayerAction.Grenade),
            NextWeapon = Pressed(PlayerAction.NextWeapon) || !scoped && wheel < 0f,
            PrevWeapon = Pressed(PlayerAction.PrevWeapon) || !scoped && wheel > 0f,
            PickWeapon = Pressed(PlayerAction.PickWeapon),
            Pause = Pressed(PlayerAction.Pause) || input.WasPressed(Key.Escape),
            WeaponSlot = Pressed(PlayerAction.Weapon1) ? 1 : Pressed(PlayerAction.Weapon2) ? 2 : 0,
        };
        if (!input.Gamepad.Connected) return desk;
        var pad = GamepadCommand.From(input.Gamepad, input.PreviousGamepad, PlayerCommands.Look.Gamepad, runtime.Clock.UnscaledDeltaTime);
        return PlayerCommand.Either(desk, pad);
    }

    private static Vector2 Move(InputState input, Func<PlayerAction, bool> held)
    {
        float x = Axis(held(PlayerAction.StrafeRight) || input.IsDownUnconsumed(Key.Right), held(PlayerAction.StrafeLeft) || input.IsDownUnconsumed(Key.Left));
        float y = Axis(held(PlayerAction.MoveForward) || input.IsDownUnconsumed(Key.Up), held(PlayerAction.MoveBack) || input.IsDownUnconsumed(Key.Down));
        var move = new Vector2(x, y);
        return move.LengthSquared() > 1f ? Vector2.Normalize(move) : move;
    }

    private static float Axis(bool plus, bool minus) => (plus ? 1f : 0f) - (minus ? 1f : 0f);

    private static Vector2 Look(InputState input, bool captured, bool scoped)
    {
        var delta = input.PointerDelta;
        if (captured) return PlayerCommands.Look.CapturedTurn(delta, scoped);
        // The press's own frame carries the jump to where the pointer landed, not a look.
        if (TouchLook.Instance is not { IsDragging: true } touch || input.WasPressed(PointerButton.Left)) return Vector2.Zero;
        return new Vector2(delta.X * touch.RotationSensitivity.X, -delta.Y * touch.RotationSensitivity.Y);
    }

    private bool Scoped()
    {
        if (player is not { IsDestroyed: false }) player = Component.FindObjectOfType<PlayerEventHub>();
        return player is { Zoom.Active: true };
    }
}
