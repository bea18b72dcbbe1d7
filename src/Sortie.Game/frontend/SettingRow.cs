using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Game.Profile;

namespace Sortie.Game.Frontend;

/// <summary>One row of the settings screen: it reads its value from the store, shows it, and writes (and applies) a change.</summary>
public abstract class SettingRow : Behaviour
{
    /// <summary>Shows the stored value again (after a reset, a language switch, opening the screen).</summary>
    public abstract void Refresh();

    protected override void Activated() => Refresh();
}

/// <summary>A value picked from a short list with the arrows (language, difficulty, window mode ...).</summary>
public sealed class ChoiceRow : SettingRow
{
    public Func<int> read = () => 0;
    public Action<int> write = _ => { };
    public int[] values = Array.Empty<int>();
    public Words[] names = Array.Empty<Words>();
    public Label? valueLabel;

    public void Next() => Step(1);
    public void Previous() => Step(-1);

    private void Step(int by)
    {
        if (values.Length == 0) return;
        int at = Array.IndexOf(values, read());
        int next = at < 0 ? 0 : ((at + by) % values.Length + values.Length) % values.Length;
        write(values[next]);
        Refresh();
    }

    public override void Refresh()
    {
        int at = Array.IndexOf(values, read());
        if (valueLabel != null) valueLabel.Text = at >= 0 && at < names.Length ? names[at].Now : "—";
    }
}

/// <summary>An on/off switch drawn as the menu's toggle picture.</summary>
public sealed class SwitchRow : SettingRow
{
    public Func<bool> read = () => false;
    public Action<bool> write = _ => { };
    public Image? image;
    public Picture? onPicture, offPicture;

    public void Flip()
    {
        write(!read());
        Refresh();
    }

    public override void Refresh()
    {
        if (image != null) image.Picture = read() ? onPicture : offPicture;
    }
}

/// <summary>A slider over a whole-number setting, with its value written beside it.</summary>
public sealed class SliderRow : SettingRow
{
    public Func<int> read = () => 0;
    public Action<int> write = _ => { };
    public Func<int, string> format = v => v.ToString();
    public Slider? slider;
    public Label? valueLabel;

    protected override void Created() => slider?.ValueChanged.Add(OnMoved);

    private void OnMoved(float value)
    {
        write((int)MathF.Round(value));
        ShowValue();
    }

    public override void Refresh()
    {
        slider?.SetValueWithoutNotify(read());
        ShowValue();
    }

    private void ShowValue()
    {
        if (valueLabel != null) valueLabel.Text = format(read());
    }
}
