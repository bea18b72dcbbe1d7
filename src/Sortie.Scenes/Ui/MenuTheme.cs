/*
 * Fixes the colours and font sizes that the menu and objective widget builders pass to their
 * labels, panels and buttons. The colours are static fields filled once, in the order they are
 * written; the sizes are compile-time constants.
 */
using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Ui;

/// <summary>The menus' colours and text sizes, in one place.</summary>
public static class MenuTheme
{
    public static readonly Color Ink = Color.FromHex("#F2F5F7");
    public static readonly Color MutedInk = Color.FromHex("#A9B8C4");
    /// <summary>
    /// Must stay above SensitivityColours, whose initialiser reads it: static fields initialise in
    /// textual order, so from below it that array would capture an unset colour.
    /// </summary>
    public static readonly Color Accent = Color.FromHex("#FFB627");
    public static readonly Color AccentDark = Color.FromHex("#B86E00");
    public static readonly Color Steel = Color.FromHex("#2A3642");
    public static readonly Color SteelLight = Color.FromHex("#3F5262");
    public static readonly Color Night = Color.FromHex("#0C1218");
    public static readonly Color Danger = Color.FromHex("#D8433A");
    public static readonly Color Good = Color.FromHex("#3FB36B");
    public static readonly Color Dim = new(0f, 0f, 0f, 0.62f);

    /// <summary>The sensitivity buttons: [0] normal, [1] highlighted.</summary>
    public static readonly Color[] SensitivityColours = { Color.FromHex("#56687A"), Accent };

    public const float TitleSize = 64f;
    public const float HeadingSize = 34f;
    public const float ButtonSize = 26f;
    public const float BodySize = 22f;
    public const float SmallSize = 18f;
}
