using Sortie.Engine.Widgets;
using Sortie.Fps.Hud;
using Sortie.Fps.Input;

namespace Sortie.Scenes.Missions;

/// <summary>Ties HUD buttons to the player's actions: they show the bound key, and the player's command presses them.</summary>
internal static class HudActions
{
    /// <summary>The button stands for <paramref name="action"/>; its key is a hint unless <paramref name="keyActs"/> (an action the command does not carry).</summary>
    public static Button Bound(this Button button, PlayerAction action, bool keyActs = false)
    {
        button.Object.AddComponent<ActionButton>(a => { a.Action = action; a.KeyActs = keyActs; });
        button.HotKey = KeyBindings.Current.KeyFor(action);
        button.HotKeyIsHint = !keyActs;
        return button;
    }
}
