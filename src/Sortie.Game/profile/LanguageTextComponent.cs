using Sortie.Engine;
using Sortie.Engine.Widgets;

namespace Sortie.Game.Profile;

/// <summary>A text label filled in the current language.</summary>
public sealed class LanguageTextComponent : Behaviour
{
    /// <summary>The label to fill; the one on this object when unset.</summary>
    public Label? mText;
    public string ChineseText = "";
    public string EnglishText = "";
    /// <summary>Chinese words that are replaced, on activation, by the entry of <see cref="TextArr2"/> at the same index.</summary>
    public string[] TextArr = { "对", "不", "加载", "戏", "附件", "范围" };
    public string[] TextArr2 = { "确定", "取消", "加载中", "开始", "配件", "开始射击" };

    protected override void Activated()
    {
        int count = Math.Min(TextArr.Length, TextArr2.Length);
        for (int i = 0; i < count; i++)
            if (ChineseText == TextArr[i]) ChineseText = TextArr2[i];
        ChangLanguage(LanguageManager.mLanguage);
    }

    /// <summary>Shows the Chinese text for 1, the English one for any other value.</summary>
    public void ChangLanguage(int language)
    {
        mText ??= GetComponent<Label>();
        if (mText == null) return;
        mText.Text = LocalisedText.Pick(language, ChineseText, EnglishText);
    }
}
