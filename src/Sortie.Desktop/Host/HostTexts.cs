/*
 * Picks each text by the zh flag at the moment of the call, so HostOverlayView, which asks again
 * on each build, follows a language change at once.
 */
namespace Sortie.Desktop.Host;

/// <summary>The host's own words, in English and Chinese.</summary>
public static class HostTexts
{
    public static string VideoTitle(bool zh) => zh ? "奖励视频" : "Rewarded video";
    /// <summary>
    /// Expects whole seconds, which the view rounds up; 3 gives "Reward in 3 s" in English.
    /// </summary>
    public static string VideoCountdown(bool zh, int seconds) => zh ? $"{seconds} 秒后获得奖励" : $"Reward in {seconds} s";
    public static string VideoDone(bool zh) => zh ? "奖励已获得" : "Reward earned";
    public static string Close(bool zh) => zh ? "关闭" : "Close";
    public static string QuitQuestion(bool zh) => zh ? "确定要退出游戏吗？" : "Quit the game?";
    public static string QuitYes(bool zh) => zh ? "退出" : "Quit";
    public static string QuitNo(bool zh) => zh ? "取消" : "Cancel";
    /// <summary>
    /// The view appends the key hint to button words, so none belongs here.
    /// </summary>
    public static string Ok(bool zh) => zh ? "确定" : "OK";

    /// <summary>
    /// The info panels store their finished strings, so one already open keeps the language it was
    /// opened in.
    /// </summary>
    public static InfoPanel Privacy(bool zh) => zh
        ? new InfoPanel("隐私政策", "本游戏不收集任何个人信息。进度只保存在本机的数据文件夹中，不会上传。")
        : new InfoPanel("Privacy", "This game collects no personal data. Your progress is kept only in the data folder on this computer and is never sent anywhere.");

    public static InfoPanel MoreGames(bool zh) => zh
        ? new InfoPanel("更多游戏", "桌面版没有应用商店链接。")
        : new InfoPanel("More games", "The desktop edition has no store link.");

    public static InfoPanel Logout(bool zh) => zh
        ? new InfoPanel("退出登录", "桌面版无需登录，因此没有可退出的账号。")
        : new InfoPanel("Log out", "The desktop edition needs no login, so there is nothing to log out of.");
}
