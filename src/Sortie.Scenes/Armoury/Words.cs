using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Game.Armoury;
using Sortie.Game.Profile;

namespace Sortie.Scenes.Armoury;

/// <summary>Labels with a fixed text in both languages, re-chosen whenever the language is applied.</summary>
internal static class Words
{
    public static Label Make(string name, Sortie.Engine.SceneObject parent, Action<WidgetRect> place, StoreTexts.Text text, float size, Color color, TextAlign align = TextAlign.MiddleCenter)
    {
        var label = Ui.Text(name, parent, place, text.In(LanguageManager.mLanguage), size, color, align);
        label.Object.AddComponent<LanguageTextComponent>(t => { t.mText = label; t.ChineseText = text.Chinese; t.EnglishText = text.English; });
        return label;
    }
}
