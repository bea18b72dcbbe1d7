using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Fps.Input;

namespace Sortie.Game.Mission;

/// <summary>
/// The mouse of a mission's play, on the HUD (it runs from the moment play starts: after level 1's
/// flight, at once elsewhere). When play starts it applies the stored look settings. While playing
/// the mouse is captured for look; it is let go whenever something needs the pointer (a dialog,
/// a result screen, the pick panel, the window losing focus) and captured again when play resumes.
/// The free-look key (Tab) lets it go and takes it again; a click into the view takes it too.
/// </summary>
public sealed class MissionControls : Behaviour
{
    private bool released, neededPointer = true;

    /// <summary>True while the player has let the mouse go with the free-look key.</summary>
    public bool ReleasedByPlayer => released;

    protected override void Started() => LevelManagerScript.instance?.ApplyStoredLook();

    protected override void LateTick()
    {
        var input = Runtime.Input;
        if (Runtime.Pointer.ModalOpen || !Runtime.Screen.Focused)
        {
            Capture(input, false);
            neededPointer = true;
            return;
        }
        if (neededPointer) released = neededPointer = false; // play resumes: the mouse is the view's again
        if (input.TryConsume(KeyBindings.Current.KeyFor(PlayerAction.FreeLook))) released = !released;
        else if (released && !Runtime.Pointer.IsPointerOverWidget && input.TryConsume(PointerButton.Left)) released = false;
        Capture(input, !released);
    }

    protected override void Deactivated() => Capture(Runtime.Input, false);

    private void Capture(InputState input, bool captured)
    {
        if (input.CursorLocked == captured) return;
        input.CursorLocked = captured;
        Log.Line(captured ? "mouse captured" : "mouse released");
    }
}
