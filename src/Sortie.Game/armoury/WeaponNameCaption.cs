using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Game.Profile;

namespace Sortie.Game.Armoury;

/// <summary>
/// Shows the display name and picture of the framework weapon name that another label holds (the
/// loadout's slot labels keep the framework name, which is what is stored).
/// </summary>
public sealed class WeaponNameCaption : Behaviour
{
    public Label? source;
    public Label? caption;
    public Image? icon;
    /// <summary>The picture of each framework weapon name.</summary>
    public IReadOnlyDictionary<string, Picture> pictures = new Dictionary<string, Picture>();

    protected override void LateTick()
    {
        if (source == null) return;
        if (caption != null) caption.Text = WeaponCatalogue.DisplayName(source.Text, LanguageManager.mLanguage);
        if (icon != null) icon.Picture = pictures.TryGetValue(source.Text, out var p) ? p : null;
    }
}
