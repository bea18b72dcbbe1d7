/*
 * Checks how the system language is found: Pick chooses among the possible sources and IsChinese
 * judges a tag. Both take plain strings, so the tests don't touch the machine's environment.
 */
using Sortie.Game.Platform;

namespace Sortie.Game.Tests.Profile;

public class SystemLanguageTests
{
    /// <summary>
    /// Letter case, separator and suffix make no difference, as "ZH_tw" shows; "zu" guards against
    /// matching on the first letter alone.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", true)]
    [InlineData("zh-TW", true)]
    [InlineData("zh-Hans", true)]
    [InlineData("zh-Hant-HK", true)]
    [InlineData("zh_HK", true)]
    [InlineData("zh_CN.UTF-8", true)]
    [InlineData("zh", true)]
    [InlineData("ZH_tw", true)]
    [InlineData("ja", false)]
    [InlineData("ja_JP.UTF-8", false)]
    [InlineData("en", false)]
    [InlineData("en-US", false)]
    [InlineData("C.UTF-8", false)]
    [InlineData("zu", false)]
    [InlineData("", false)]
    public void Only_Chinese_in_any_spelling_counts_as_Chinese(string tag, bool chinese) =>
        Assert.Equal(chinese, SystemLanguage.IsChinese(tag));

    /// <summary>
    /// Sources are tried in parameter order, skipping null, empty and blank ones: the last row
    /// passes over four and ends at the culture. The winner is returned unchanged, encoding suffix
    /// included.
    /// </summary>
    [Theory]
    [InlineData("en", "zh_CN.UTF-8", null, null, "zh-CN", "en")]
    [InlineData(null, "zh_TW.UTF-8", "en_US.UTF-8", "en_US.UTF-8", "en-US", "zh_TW.UTF-8")]
    [InlineData(null, "", "ja_JP.UTF-8", "zh_CN.UTF-8", "en-US", "ja_JP.UTF-8")]
    [InlineData(null, null, "", "zh_CN.UTF-8", "en-US", "zh_CN.UTF-8")]
    [InlineData(null, "", " ", "", "zh-Hans", "zh-Hans")]
    public void The_first_non_empty_source_decides(string? overrideTag, string? lcAll, string? lcMessages, string? lang, string culture, string expected) =>
        Assert.Equal(expected, SystemLanguage.Pick(overrideTag, lcAll, lcMessages, lang, culture));
}
