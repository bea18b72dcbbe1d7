using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Widgets;

namespace Sortie.Game.Frontend;

/// <summary>
/// Esc (or the gamepad's B) in the menus: clicks the first of <see cref="backButtons"/> that the player can see and press
/// (dialogs first, then panels' back buttons, then the main panel's exit), so Esc always does what
/// the visible back button does. Does nothing while <see cref="blocker"/> (the loading screen) shows.
/// </summary>
public sealed class MenuBackKey : Behaviour
{
    public Key key = Key.Escape;
    public List<Button> backButtons = new();
    public SceneObject? blocker;
    /// <summary>The settings screen's rebinder: while it waits for a key, Esc is its own.</summary>
    public KeyRebinder? rebinder;

    protected override void Tick()
    {
        if (blocker is { IsDestroyed: false, ActiveInHierarchy: true }) return;
        if (rebinder is { IsDestroyed: false } r && r.HoldsKeyboard) return;
        if (!Runtime.Input.TryConsume(key) && !Runtime.Input.WasPressed(GamepadButtons.B)) return;
        foreach (var button in backButtons)
        {
            if (button is not { IsDestroyed: false, IsActiveAndEnabled: true, Interactable: true }) continue;
            button.Click();
            return;
        }
    }
}
