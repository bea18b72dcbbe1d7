using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Fps.Events;

namespace Sortie.Fps.Input;

/// <summary>
/// Turns the frame's <see cref="PlayerCommand"/> (taken once per frame from
/// <see cref="PlayerCommands.Source"/>) into the player event hub's activities. Each frame: cursor
/// handling and pause toggling first; then, unless paused or gameplay input is not allowed, the steps
/// <see cref="InputInteract"/>, <see cref="InputMove"/>, <see cref="InputLook"/>, <see cref="InputJump"/>, <see cref="InputCrouch"/>,
/// <see cref="InputAttack"/>, <see cref="InputReload"/>, <see cref="InputSetWeapon"/> and
/// <see cref="InputCamera"/>. <see cref="InputRun"/> exists for a game that calls it. A game extends
/// the component by overriding steps (adding its own flags to the command).
/// </summary>
public partial class FirstPersonInput : Behaviour
{
    private PlayerEventHub? hub;

    /// <summary>False holds every gameplay step (cut-scenes, menus over the game).</summary>
    public bool AllowGameplayInput = true;

    /// <summary>Factor on the command's view turn (yaw X, pitch Y).</summary>
    public Vector2 LookScale = new(1f, 1f);

    /// <summary>This frame's command, as the steps read it.</summary>
    public PlayerCommand Command { get; protected set; }

    /// <summary>True: attacks need the captured cursor (a desktop aim); false: touch-style, attacks always allowed.</summary>
    public bool AttackNeedsCursorLock;

    public PlayerEventHub? Hub => hub ??= GetComponentInParent<PlayerEventHub>();

    protected InputState Input => Runtime.Input;

    protected override void Started() => SetCursorLock(false);

    protected override void Tick()
    {
        var h = Hub;
        if (h == null) return;
        Command = PlayerCommands.Next();
        InputCursor();
        InputPause();
        // A dialog over the game (pause, results, a pick panel) holds the player too.
        if (h.Pause.Get() || !AllowGameplayInput || Runtime.Pointer.ModalOpen) return;
        InputInteract();
        InputMove();
        InputLook();
        InputJump();
        InputCrouch();
        InputAttack();
        InputReload();
        InputSetWeapon();
        InputCamera();
    }

    /// <summary>Whether the attack step may act: always, unless attacks need the captured cursor.</summary>
    public virtual bool GetCursorLock() => !AttackNeedsCursorLock || Input.CursorLocked;

    /// <summary>Captures (free look) or releases the mouse; the backend honours the flag.</summary>
    public virtual void SetCursorLock(bool locked) => Input.CursorLocked = locked;

    /// <summary>Releases the cursor while paused.</summary>
    protected virtual void InputCursor()
    {
        if (Hub!.Pause.Get() && Input.CursorLocked) SetCursorLock(false);
    }

    /// <summary>The command's pause toggles the hub's Pause value.</summary>
    protected virtual void InputPause()
    {
        if (Command.Pause) Hub!.Pause.Set(!Hub.Pause.Get());
    }

    /// <summary>Overridable last step of the input component: throw one grenade and return to the weapon. Empty here.</summary>
    public virtual void GrenadeOneShot() { }
}
