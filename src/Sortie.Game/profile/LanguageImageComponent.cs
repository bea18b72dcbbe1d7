using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;

namespace Sortie.Game.Profile;

/// <summary>A picture shown in the current language.</summary>
public sealed class LanguageImageComponent : Behaviour
{
    /// <summary>The image to re-skin; the one on this object when unset.</summary>
    public Image? mImage;
    public Picture? ChineseSprite;
    public Picture? EnglishSprite;

    /// <summary>Shows the Chinese picture for 1, the English one for any other value.</summary>
    public void ChangLanguage(int language)
    {
        mImage ??= GetComponent<Image>();
        if (mImage == null) return;
        mImage.Picture = language == (int)Language.Chinese ? ChineseSprite : EnglishSprite;
    }
}
