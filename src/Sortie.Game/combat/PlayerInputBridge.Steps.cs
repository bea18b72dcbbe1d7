namespace Sortie.Game.Combat;

public sealed partial class PlayerInputBridge
{
    // The framework's order: interact, move, look, jump, crouch, attack, reload, set weapon, camera.

    protected override void InputJump()
    {
        if (isJump) Hub!.Jump.TryStart(); else Hub!.Jump.Stop();
    }

    protected override void InputCrouch()
    {
        if (isCrouch) Hub!.Crouch.TryStart(); else Hub!.Crouch.TryStop();
    }

    protected override void InputAttack()
    {
        if (!GetCursorLock()) return;
        // On the desktop the captured mouse's left button fires too.
        bool fire = isFire || Input.CursorLocked && Input.IsDown(Sortie.Engine.Input.PointerButton.Left);
        if (fire) Hub!.Attack.TryStart(); else Hub!.Attack.TryStop();
    }

    /// <summary>One-shot: the request is cleared whether or not the reload could start.</summary>
    protected override void InputReload()
    {
        if (!isReload) return;
        Hub!.Reload.TryStart();
        isReload = false;
    }

    protected override void InputRun()
    {
        if (isRun) Hub!.Run.TryStart(); else Hub!.Run.TryStop();
    }

    protected override void InputCamera()
    {
        var h = Hub!;
        if (isZoom) h.Zoom.TryStart(); else h.Zoom.TryStop();
        if (Input.GetButtonDown("Toggle3rdPerson")) h.Toggle3rdPerson.Send();
    }
}
