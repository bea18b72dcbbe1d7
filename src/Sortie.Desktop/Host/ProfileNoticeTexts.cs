/*
 * Maps a profile condition to one sentence in Chinese or English, which DesktopApp queues until
 * the first frame has run and then shows as a host notice.
 */
using Sortie.Engine.Settings;

namespace Sortie.Desktop.Host;

/// <summary>What the player reads when the profile was repaired, restored, reset or cannot be saved.</summary>
public static class ProfileNoticeTexts
{
    /// <summary>
    /// The last arm serves NotSaved and whatever has no arm of its own. Keep texts within 120
    /// characters, or HostNotice cuts them.
    /// </summary>
    public static string For(ProfileCondition condition, bool zh) => condition switch
    {
        ProfileCondition.Repaired => zh
            ? "部分存档无法读取，已恢复为初始值；其余进度均已保留。"
            : "Part of your saved progress could not be read and was reset; the rest is kept.",
        ProfileCondition.RestoredFromBackup => zh
            ? "存档无法读取，已从最近的备份恢复。"
            : "Your saved progress could not be read; it was restored from the latest backup.",
        ProfileCondition.Reset => zh
            ? "存档无法读取，已重新开始（旧文件保留在数据文件夹中）。"
            : "Your saved progress could not be read; a new profile starts (the old file is kept).",
        _ => zh
            ? "无法保存进度：数据文件夹无法写入。本次的更改将不会保留。"
            : "Your progress cannot be saved: the data folder cannot be written. Changes last for this run only.",
    };
}
