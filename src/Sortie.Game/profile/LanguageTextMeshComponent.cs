using Sortie.Engine;
using Sortie.Engine.Rendering;

namespace Sortie.Game.Profile;

/// <summary>A 3D text filled in the current language.</summary>
public sealed class LanguageTextMeshComponent : Behaviour
{
    /// <summary>The text to fill; the one on this object when unset.</summary>
    public Text3D? mText;
    public string ChineseText = "";
    public string EnglishText = "";

    protected override void Activated() => ChangLanguage(LanguageManager.mLanguage);

    /// <summary>Shows the Chinese text for 1, the English one for any other value.</summary>
    public void ChangLanguage(int language)
    {
        mText ??= GetComponent<Text3D>();
        if (mText == null) return;
        mText.Text = LocalisedText.Pick(language, ChineseText, EnglishText);
    }
}
