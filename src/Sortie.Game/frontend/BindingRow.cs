using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Fps.Input;
using Sortie.Game.Profile;

namespace Sortie.Game.Frontend;

/// <summary>An action of the Controls page and its key; pressing it asks the rebinder for a new key.</summary>
public sealed class BindingRow : SettingRow
{
    public PlayerAction action;
    public Label? keyLabel;
    /// <summary>The key's plate: [0] its colour, [1] while a key is awaited for it.</summary>
    public Image? plate;
    public Color[] plateColours = Array.Empty<Color>();
    public Color[] labelColours = Array.Empty<Color>();
    public KeyRebinder? rebinder;

    public static readonly Words PressAKey = new("请按键...", "PRESS A KEY...");

    public void Press() => rebinder?.Begin(this);

    public override void Refresh()
    {
        if (keyLabel == null) return;
        bool waiting = rebinder != null && rebinder.Waiting == this;
        keyLabel.Text = waiting ? PressAKey.Now : KeyNames.Short(KeyBindings.Current.KeyFor(action));
        if (plate != null && plateColours.Length >= 2) plate.Color = plateColours[waiting ? 1 : 0];
        if (labelColours.Length >= 2) keyLabel.Color = labelColours[waiting ? 1 : 0];
    }
}
