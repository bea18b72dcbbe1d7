using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Widgets;
using Sortie.Fps.Input;
using Sortie.Game.Profile;

namespace Sortie.Game.Frontend;

/// <summary>
/// Rebinding on the Controls page: press an action's row, then a key. A free key is bound and
/// stored at once; a key another action uses opens the conflict dialog (swap the two keys, or
/// cancel). Esc or a click elsewhere while waiting cancels. The window's own keys (F11, F12), Esc and the
/// arrows (they always move) cannot be bound. While it waits or asks it holds the keyboard, so Esc does not also close the screen.
/// </summary>
public sealed class KeyRebinder : Behaviour
{
    private static readonly Key[] Reserved = { Key.Escape, Key.F11, Key.F12, Key.Up, Key.Down, Key.Left, Key.Right };

    public SceneObject? conflictDialog;
    public Label? conflictText;
    private long heldUntilFrame = -1;

    public BindingRow? Waiting { get; private set; }
    public (PlayerAction Action, Key Key, PlayerAction Owner)? Conflict { get; private set; }

    /// <summary>True while a key is awaited or a conflict is asked, and on the frame that ended it.</summary>
    public bool HoldsKeyboard => Waiting != null || Conflict != null || Runtime.Clock.FrameCount <= heldUntilFrame;

    public static readonly Words ConflictLine = new("“{0}”已用于“{1}”。\n交换两个按键吗？", "{0} is already used by {1}.\nSwap the two keys?");

    public void Begin(BindingRow row)
    {
        var was = Waiting;
        Waiting = row;
        was?.Refresh();
        row.Refresh();
    }

    protected override void Tick()
    {
        if (Waiting == null) return;
        var input = Runtime.Input;
        bool cancel = input.WasPressed(Key.Escape) || input.WasPressed(PointerButton.Right);
        if (Conflict != null)
        {
            if (cancel) CancelSwap();
            return;
        }
        if (cancel) { Hold(); EndWaiting(); return; }
        if (PressedKey(input) is { } key) Offer(key);
    }

    private static Key? PressedKey(InputState input)
    {
        for (var k = Key.A; k <= Key.Grave; k++)
            if (input.WasPressed(k) && Array.IndexOf(Reserved, k) < 0) return k;
        return null;
    }

    /// <summary>A key for the awaited action: bound when free, else the conflict is asked.</summary>
    public void Offer(Key key)
    {
        if (Waiting is not { } row) return;
        Hold();
        var bindings = KeyBindings.Current;
        if (bindings.ActionOn(key) is { } owner && owner != row.action)
        {
            Conflict = (row.action, key, owner);
            ShowConflict(true);
            return;
        }
        bindings.Bind(row.action, key);
        Store();
        EndWaiting();
    }

    /// <summary>The conflict dialog's SWAP: the key moves here and the other action takes this one's old key.</summary>
    public void Swap()
    {
        if (Conflict is { } c) KeyBindings.Current.Bind(c.Action, c.Key, swap: true);
        Store();
        CloseConflict();
    }

    /// <summary>The conflict dialog's CANCEL: nothing changes.</summary>
    public void CancelSwap() => CloseConflict();

    public void ResetToDefaults()
    {
        KeyBindings.Current.ResetToDefaults();
        Store();
        CloseConflict();
    }

    private void CloseConflict()
    {
        Hold();
        Conflict = null;
        ShowConflict(false);
        EndWaiting();
    }

    private void EndWaiting()
    {
        var row = Waiting;
        Waiting = null;
        row?.Refresh();
        foreach (var r in GetComponentsInChildren<BindingRow>(includeInactive: true)) r.Refresh();
    }

    protected override void Deactivated()
    {
        Conflict = null;
        ShowConflict(false);
        Waiting = null;
    }

    private void ShowConflict(bool show)
    {
        if (show && conflictText != null && Conflict is { } c)
            conflictText.Text = string.Format(ConflictLine.Now, KeyNames.Short(c.Key), ActionNames.Of(c.Owner).Now);
        conflictDialog?.SetActive(show);
    }

    private void Hold() => heldUntilFrame = Runtime.Clock.FrameCount + 1;

    private void Store() => StoredBindings.Save(PlayerProfile.Of(Runtime), KeyBindings.Current);
}
