/*
 * Turns one frame of button and axis state into requests on the hub. Tick calls these steps,
 * except InputRun, only once it has found a hub, which is what each `Hub!` relies on. Held buttons
 * repeat their start or stop request every frame, so a refused one is tried again.
 */
using System.Numerics;

namespace Sortie.Fps.Input;

public partial class FirstPersonInput
{
    protected virtual void InputInteract()
    {
        // Starts on the press frame only, so holding the button does not ask again.
        if (Input.GetButtonDown("Interact")) Hub!.Interact.TryStart();
        else if (!Input.GetButton("Interact")) Hub!.Interact.TryStop();
    }

    /// <summary>Axes "Horizontal" (strafe) and "Vertical" (walk) into the hub's move vector, at most 1 long.</summary>
    protected virtual void InputMove()
    {
        var move = new Vector2(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical"));
        // A diagonal (1, 1) has squared length 2 and becomes about (0.71, 0.71); shorter vectors
        // keep their length, so a half-pushed axis still walks slower.
        if (move.LengthSquared() > 1f) move = Vector2.Normalize(move);
        Hub!.InputMoveVector.Set(move);
    }

    protected virtual void InputRun()
    {
        if (Input.GetButton("Run")) Hub!.Run.TryStart(); else Hub!.Run.TryStop();
    }

    protected virtual void InputJump()
    {
        // A press in the air is refused by the controller's start condition and not repeated while
        // held.
        if (Input.GetButtonDown("Jump")) Hub!.Jump.TryStart();
        else if (!Input.GetButton("Jump")) Hub!.Jump.TryStop();
    }

    protected virtual void InputCrouch()
    {
        // The controller refuses the stop without head room; asking each frame lets the player
        // rise once there is space.
        if (Input.GetButton("Crouch")) Hub!.Crouch.TryStart(); else Hub!.Crouch.TryStop();
    }

    protected virtual void InputAttack()
    {
        if (!GetCursorLock()) return;
        if (Input.GetButton("Attack")) Hub!.Attack.TryStart(); else Hub!.Attack.TryStop();
    }

    protected virtual void InputReload()
    {
        if (Input.GetButtonDown("Reload")) Hub!.Reload.TryStart();
    }

    /// <summary>"SetPrevWeapon", "SetNextWeapon", "SetWeapon1" to "SetWeapon10" and "ClearWeapon" (index 0).</summary>
    protected virtual void InputSetWeapon()
    {
        var h = Hub!;
        if (Input.GetButtonDown("SetPrevWeapon")) h.SetPrevWeapon.Try();
        if (Input.GetButtonDown("SetNextWeapon")) h.SetNextWeapon.Try();
        for (int i = 1; i <= 10; i++)
            if (Input.GetButtonDown(SetWeaponButtons[i - 1])) h.SetWeapon.TryStart(i);
        if (Input.GetButtonDown("ClearWeapon")) h.SetWeapon.TryStart(0);
    }

    /// <summary>Zoom held, and the third-person toggle.</summary>
    protected virtual void InputCamera()
    {
        var h = Hub!;
        if (Input.GetButton("Zoom")) h.Zoom.TryStart(); else h.Zoom.TryStop();
        if (Input.GetButtonDown("Toggle3rdPerson")) h.Toggle3rdPerson.Send();
    }

    /// <summary>"Mouse X" turns right, "Mouse Y" looks up; the camera clamps the pitch.</summary>
    protected virtual void InputLook()
    {
        float x = Input.GetAxis("Mouse X"), y = Input.GetAxis("Mouse Y");
        if (x == 0f && y == 0f) return;
        var rotation = Hub!.Rotation.Get();
        // Looking up lowers the pitch: X 10 with "Mouse Y" 2 and scale 1 gives 8.
        Hub.Rotation.Set(new Vector2(rotation.X - y * LookScale.Y, rotation.Y + x * LookScale.X));
    }

    /// <summary>
    /// Built once, so the per-frame loop formats no strings; index 0 holds "SetWeapon1".
    /// </summary>
    private static readonly string[] SetWeaponButtons = Enumerable.Range(1, 10).Select(i => $"SetWeapon{i}").ToArray();
}
