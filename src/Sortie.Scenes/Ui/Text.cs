namespace Sortie.Scenes.Ui;

/// <summary>A menu text in both languages.</summary>
public readonly record struct Text(string Chinese, string English)
{
    /// <summary>The same text in both languages (numbers, the game's name).</summary>
    public static Text Both(string text) => new(text, text);
}
