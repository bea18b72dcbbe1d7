using Sortie.Engine.Widgets;
using Sortie.Fps.Input;
using Sortie.Game.Profile;

namespace Sortie.Game.Frontend;

/// <summary>An action of the Controls page and its key; pressing it asks the rebinder for a new key.</summary>
public sealed class BindingRow : SettingRow
{
    public PlayerAction action;
    public Label? keyLabel;
    public KeyRebinder? rebinder;

    public static readonly Words PressAKey = new("请按键...", "PRESS A KEY...");

    public void Press() => rebinder?.Begin(this);

    public override void Refresh()
    {
        if (keyLabel == null) return;
        bool waiting = rebinder != null && rebinder.Waiting == this;
        keyLabel.Text = waiting ? PressAKey.Now : KeyNames.Short(KeyBindings.Current.KeyFor(action));
    }
}
