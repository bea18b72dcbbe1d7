namespace Sortie.Game.Profile;

/// <summary>The shared rule of the text components: pick by language, then break lines.</summary>
internal static class LocalisedText
{
    /// <summary>The Chinese text for 1, the English one otherwise, with "\n" (two characters) and "*" as line breaks.</summary>
    public static string Pick(int language, string? chinese, string? english)
    {
        var text = (language == (int)Language.Chinese ? chinese : english) ?? "";
        return text.Replace("\\n", "\n").Replace("*", "\n");
    }
}
