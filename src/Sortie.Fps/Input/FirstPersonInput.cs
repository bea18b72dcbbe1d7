using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Fps.Events;

namespace Sortie.Fps.Input;

/// <summary>
/// Turns the frame's input into the player event hub's activities. Each frame: cursor handling and
/// pause toggling first; then, unless paused or gameplay input is not allowed, the steps
/// <see cref="InputInteract"/>, <see cref="InputMove"/>, <see cref="InputLook"/>, <see cref="InputJump"/>, <see cref="InputCrouch"/>,
/// <see cref="InputAttack"/>, <see cref="InputReload"/>, <see cref="InputSetWeapon"/> and
/// <see cref="InputCamera"/>. <see cref="InputRun"/> exists for a game that calls it. A game extends
/// the component by overriding steps (reading its own flags instead of buttons).
/// </summary>
public partial class FirstPersonInput : Behaviour
{
    private PlayerEventHub? hub;

    /// <summary>False holds every gameplay step (cut-scenes, menus over the game).</summary>
    public bool AllowGameplayInput = true;

    /// <summary>Degrees of view turn per unit of the "Mouse X"/"Mouse Y" axes.</summary>
    public Vector2 LookScale = new(1f, 1f);

    /// <summary>True: attacks need the captured cursor (a desktop aim); false: touch-style, attacks always allowed.</summary>
    public bool AttackNeedsCursorLock;

    public PlayerEventHub? Hub => hub ??= GetComponentInParent<PlayerEventHub>();

    protected InputState Input => Runtime.Input;

    protected override void Started() => SetCursorLock(false);

    protected override void Tick()
    {
        var h = Hub;
        if (h == null) return;
        InputCursor();
        InputPause();
        if (h.Pause.Get() || !AllowGameplayInput) return;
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

    /// <summary>The "Pause" button toggles the hub's Pause value.</summary>
    protected virtual void InputPause()
    {
        if (Input.GetButtonDown("Pause")) Hub!.Pause.Set(!Hub.Pause.Get());
    }

    /// <summary>Overridable last step of the input component: throw one grenade and return to the weapon. Empty here.</summary>
    public virtual void GrenadeOneShot() { }
}
