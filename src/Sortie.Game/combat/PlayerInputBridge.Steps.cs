using Sortie.Fps.Hud;
using Sortie.Fps.Input;
using Sortie.Game.Mission;
using Sortie.Game.Profile;

namespace Sortie.Game.Combat;

public sealed partial class PlayerInputBridge
{
    // The framework's order: interact, move, look, jump, crouch, attack, reload, set weapon, camera.
    // Each step adds the HUD's flag to the frame's command.

    private bool aimWasHeld, plantWasHeld;

    /// <summary>Esc, the pause key or a pad's Start: the mission's pause, else the framework's own.</summary>
    protected override void InputPause()
    {
        if (!Command.Pause) return;
        if (MissionPause.instance is { } pause) pause.Toggle();
        else base.InputPause();
    }

    protected override void InputJump()
    {
        if (isJump || Command.Jump) Hub!.Jump.TryStart(); else Hub!.Jump.Stop();
    }

    protected override void InputCrouch()
    {
        if (isCrouch || Command.Crouch) Hub!.Crouch.TryStart(); else Hub!.Crouch.TryStop();
    }

    /// <summary>The HUD's fire held, or the command's fire held, in either fire mode (the weapon itself decides whether a held trigger repeats).</summary>
    protected override void InputAttack()
    {
        if (!GetCursorLock()) return;
        bool fire = isFire || Command.Fire;
        if (fire) Hub!.Attack.TryStart(); else Hub!.Attack.TryStop();
    }

    /// <summary>One-shot: the request is cleared whether or not the reload could start.</summary>
    protected override void InputReload()
    {
        if (Command.Reload && !ActionButton.Press(PlayerAction.Reload)) isReload = true;
        if (!isReload) return;
        Hub!.Reload.TryStart();
        isReload = false;
    }

    protected override void InputRun()
    {
        if (isRun) Hub!.Run.TryStart(); else Hub!.Run.TryStop();
    }

    /// <summary>The command's weapon changes and grenade press the HUD's buttons for them; without a HUD, the framework's attempts.</summary>
    protected override void InputSetWeapon()
    {
        var c = Command;
        if (c.Grenade && !ActionButton.Press(PlayerAction.Grenade)) GrenadeOneShot();
        if (c.PickWeapon) ActionButton.Press(PlayerAction.PickWeapon);
        if (c.NextWeapon && !ActionButton.Press(PlayerAction.NextWeapon)) Hub!.SetNextWeapon.Try();
        if (c.PrevWeapon && !ActionButton.Press(PlayerAction.PrevWeapon)) Hub!.SetPrevWeapon.Try();
        Objectives(c);
        if (c.WeaponSlot is 1 or 2 && ActionButton.Press(c.WeaponSlot == 1 ? PlayerAction.Weapon1 : PlayerAction.Weapon2)) return;
        if (c.WeaponSlot is >= 1 and <= 10) Hub!.SetWeapon.TryStart(c.WeaponSlot);
    }

    // Plant held holds the bomb site's button as its key would; a lone detonate press clicks it.
    private void Objectives(in PlayerCommand c)
    {
        if (c.Plant != plantWasHeld) ActionButton.Hold(PlayerAction.Plant, c.Plant);
        else if (c.Detonate && !c.Plant) ActionButton.Press(PlayerAction.Plant);
        plantWasHeld = c.Plant;
    }

    /// <summary>Zoom: the HUD's zoom state, and the command's aim held or (by the "aimToggle" setting) toggling it.</summary>
    protected override void InputCamera()
    {
        var h = Hub!;
        bool aim = Command.Aim, toggles = ControlSettings.AimToggle.IsOn(PlayerProfile.Of(Runtime));
        if (toggles && aim && !aimWasHeld) ToggleZoom();
        aimWasHeld = aim;
        if (isZoom || aim && !toggles) h.Zoom.TryStart(); else h.Zoom.TryStop();
        if (Input.GetButtonDown("Toggle3rdPerson")) h.Toggle3rdPerson.Send();
    }

    private void ToggleZoom()
    {
        if (levelManagerScript != null) levelManagerScript.ISZoom();
        else isZoom = !isZoom;
    }
}
