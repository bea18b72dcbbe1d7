using System.Globalization;
using Sortie.Engine;

namespace Sortie.Game.Platform;

/// <summary>
/// The machine's language as the game sees it: an explicit override (the desktop's --lang), else
/// the first non-empty of LC_ALL, LC_MESSAGES and LANG, else the user interface culture.
/// </summary>
public static class SystemLanguage
{
    private static readonly RuntimeStatic<string> overrideTag = new();

    /// <summary>A language tag ("en", "zh", "zh-TW"...) that replaces the machine's; null: none.</summary>
    public static string? Override
    {
        get => overrideTag.Value;
        set => overrideTag.Value = string.IsNullOrWhiteSpace(value) ? null : value;
    }

    /// <summary>True when this machine (or the override) asks for Chinese.</summary>
    public static bool IsChineseHere() => IsChinese(Pick(
        Override,
        Environment.GetEnvironmentVariable("LC_ALL"),
        Environment.GetEnvironmentVariable("LC_MESSAGES"),
        Environment.GetEnvironmentVariable("LANG"),
        CultureInfo.CurrentUICulture.Name));

    /// <summary>The tag that decides: the first non-empty of the sources, in order.</summary>
    public static string Pick(string? overrideTag, string? lcAll, string? lcMessages, string? lang, string? uiCulture)
    {
        foreach (var tag in new[] { overrideTag, lcAll, lcMessages, lang })
            if (!string.IsNullOrWhiteSpace(tag)) return tag;
        return uiCulture ?? "";
    }

    /// <summary>
    /// Chinese, Chinese Simplified or Chinese Traditional in any spelling a locale or culture uses:
    /// "zh", "zh-CN", "zh_TW.UTF-8", "zh-Hans", "zh-Hant-HK", "zh_HK@stroke".
    /// </summary>
    public static bool IsChinese(string tag)
    {
        var primary = tag.Trim();
        int cut = primary.IndexOfAny(new[] { '-', '_', '.', '@' });
        if (cut >= 0) primary = primary[..cut];
        return primary.Equals("zh", StringComparison.OrdinalIgnoreCase);
    }
}
