namespace Sortie.Fps.Input;

public partial class FirstPersonInput
{
    /// <summary>The framework button "Interact" (no player command carries it).</summary>
    protected virtual void InputInteract()
    {
        // Starts on the press frame only, so holding the button does not ask again.
        if (Input.GetButtonDown("Interact")) Hub!.Interact.TryStart();
        else if (!Input.GetButton("Interact")) Hub!.Interact.TryStop();
    }

    /// <summary>The command's move (strafe X, walk Y) into the hub's move vector, at most 1 long.</summary>
    protected virtual void InputMove()
    {
        var move = Command.Move;
        if (move.LengthSquared() > 1f) move = System.Numerics.Vector2.Normalize(move);
        Hub!.InputMoveVector.Set(move);
    }

    protected virtual void InputRun()
    {
        if (Command.Run) Hub!.Run.TryStart(); else Hub!.Run.TryStop();
    }

    protected virtual void InputJump()
    {
        if (Command.Jump) Hub!.Jump.TryStart(); else Hub!.Jump.TryStop();
    }

    protected virtual void InputCrouch()
    {
        if (Command.Crouch) Hub!.Crouch.TryStart(); else Hub!.Crouch.TryStop();
    }

    protected virtual void InputAttack()
    {
        if (!GetCursorLock()) return;
        if (Command.Fire) Hub!.Attack.TryStart(); else Hub!.Attack.TryStop();
    }

    protected virtual void InputReload()
    {
        if (Command.Reload) Hub!.Reload.TryStart();
    }

    /// <summary>Previous, next, or a weapon slot 1 to 10.</summary>
    protected virtual void InputSetWeapon()
    {
        var h = Hub!;
        var c = Command;
        if (c.PrevWeapon) h.SetPrevWeapon.Try();
        if (c.NextWeapon) h.SetNextWeapon.Try();
        if (c.WeaponSlot is >= 1 and <= 10) h.SetWeapon.TryStart(c.WeaponSlot);
    }

    /// <summary>Aim held zooms; the framework button "Toggle3rdPerson" sends the third-person toggle.</summary>
    protected virtual void InputCamera()
    {
        var h = Hub!;
        if (Command.Aim) h.Zoom.TryStart(); else h.Zoom.TryStop();
        if (Input.GetButtonDown("Toggle3rdPerson")) h.Toggle3rdPerson.Send();
    }

    /// <summary>The command's turn: yaw right (X) and pitch up (Y) in degrees; the camera clamps the pitch.</summary>
    protected virtual void InputLook()
    {
        var look = Command.Look;
        if (look == System.Numerics.Vector2.Zero) return;
        var rotation = Hub!.Rotation.Get();
        Hub.Rotation.Set(new System.Numerics.Vector2(rotation.X - look.Y * LookScale.Y, rotation.Y + look.X * LookScale.X));
    }
}
