namespace Sortie.Game.Profile;

/// <summary>A text the game's code shows in the current language, chosen at the moment it is shown.</summary>
public readonly record struct Words(string Chinese, string English)
{
    public string Now => LanguageManager.mLanguage == (int)Language.Chinese ? Chinese : English;

    public static Words Both(string text) => new(text, text);
}
