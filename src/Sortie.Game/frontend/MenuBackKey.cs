using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Widgets;

namespace Sortie.Game.Frontend;

/// <summary>
/// Esc in the menus: clicks the first of <see cref="backButtons"/> that the player can see and press
/// (dialogs first, then panels' back buttons, then the main panel's exit), so Esc always does what
/// the visible back button does. Does nothing while <see cref="blocker"/> (the loading screen) shows.
/// </summary>
public sealed class MenuBackKey : Behaviour
{
    public Key key = Key.Escape;
    public List<Button> backButtons = new();
    public SceneObject? blocker;

    protected override void Tick()
    {
        if (blocker is { IsDestroyed: false, ActiveInHierarchy: true }) return;
        if (!Runtime.Input.TryConsume(key)) return;
        foreach (var button in backButtons)
        {
            if (button is not { IsDestroyed: false, IsActiveAndEnabled: true, Interactable: true }) continue;
            button.Click();
            return;
        }
    }
}
