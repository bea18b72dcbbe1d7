using Sortie.Engine;
using Sortie.Engine.Widgets;
using Sortie.Fps.Input;

namespace Sortie.Fps.Hud;

/// <summary>
/// Ties a HUD button to a player action: the button shows the action's bound key (and follows a
/// rebinding), and the player's command presses it (<see cref="Press"/>) so a key, a pad or a bot
/// goes through the same gate as a click (hidden or locked buttons do nothing). With
/// <see cref="KeyActs"/> false the key is only a hint: the command reads it.
/// </summary>
public sealed class ActionButton : Behaviour
{
    private static readonly RuntimeStatic<List<ActionButton>> live = new();

    public PlayerAction Action;
    public bool KeyActs;

    private Button? Target => GetComponent<Button>();

    /// <summary>Clicks the shown button of that action (a locked one takes the press and does nothing); false when the HUD shows none.</summary>
    public static bool Press(PlayerAction action)
    {
        bool shown = false;
        foreach (var b in live.Value ?? [])
        {
            if (b.Action != action || b.Target is not { IsActiveAndEnabled: true } button) continue;
            shown = true;
            if (!button.Interactable) continue;
            button.Click();
            return true;
        }
        return shown;
    }

    /// <summary>
    /// A held action (planting): true holds down the buttons of that action shown now, false lets
    /// go of those, which clicks them as a key's release would.
    /// </summary>
    public static void Hold(PlayerAction action, bool held)
    {
        foreach (var b in (live.Value ?? []).ToArray())
        {
            if (b.Action != action || b.heldByCommand == held || b.Target is not { } button) continue;
            if (held && !(button.IsActiveAndEnabled && button.Interactable)) continue;
            b.heldByCommand = held;
            if (held) button.HoldDown(); else button.LetGo();
        }
    }

    private bool heldByCommand;

    protected override void Activated()
    {
        (live.Value ??= new()).Add(this);
        KeyBindings.Current.Changed += ShowKey;
        ShowKey();
    }

    protected override void Deactivated()
    {
        heldByCommand = false;
        live.Value?.Remove(this);
        KeyBindings.Current.Changed -= ShowKey;
    }

    private void ShowKey()
    {
        if (Target is not { } button) return;
        button.HotKey = KeyBindings.Current.KeyFor(Action);
        button.HotKeyIsHint = !KeyActs;
    }
}
