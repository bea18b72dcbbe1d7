using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Game.Profile;

namespace Sortie.Game.Frontend;

/// <summary>
/// The level panel's heading: the name and picture of the environment the main menu last chose,
/// refreshed each time the panel is activated, in the current language.
/// </summary>
public sealed class EnvironmentBanner : Behaviour
{
    public Label? title;
    public Image? picture;
    /// <summary>Index 0 is environment 1.</summary>
    public string[] chineseNames = Array.Empty<string>();
    public string[] englishNames = Array.Empty<string>();
    public Picture?[] pictures = Array.Empty<Picture?>();

    protected override void Activated()
    {
        int index = (MainMenuManager.Instance?.tempEnvID ?? 0) - 1;
        var names = LanguageManager.mLanguage == (int)Language.Chinese ? chineseNames : englishNames;
        if (title != null) title.Text = (uint)index < (uint)names.Length ? names[index] : "";
        if (picture != null && (uint)index < (uint)pictures.Length) picture.Picture = pictures[index];
    }
}
