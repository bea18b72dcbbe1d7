/*
 * Holds the wording of the menus as shared constants, each a pair with the Chinese string first
 * and the English one second. Dialogs, tabs and buttons take a Text from here and pass it on whole
 * instead of picking a language themselves. One entry can serve several places, so a rewording
 * shows up in each of them.
 */
using Sortie.Scenes.Ui;

namespace Sortie.Scenes.Menu;

/// <summary>Every text the menus show, in Chinese and in English.</summary>
public static class MenuTexts
{
    public static readonly Text GameName = new("突击行动", "SORTIE");
    public static readonly Text Tagline = new("特种部队第一人称射击", "SPECIAL FORCES FIRST-PERSON SHOOTER");
    public static readonly Text Loading = new("加载中...", "LOADING...");
    /// <summary>
    /// Names the automatic fire switch that SettingsDialog builds, so the tip has to change if that
    /// switch moves.
    /// </summary>
    public static readonly Text LoadingTip = new("提示：自动开火可在设置中关闭", "TIP: AUTOMATIC FIRE CAN BE TURNED OFF IN THE SETTINGS");

    public static readonly Text Play = new("开始游戏", "PLAY");
    public static readonly Text Store = new("武器商店", "STORE");
    public static readonly Text FreeCash = new("免费金币", "FREE CASH");
    public static readonly Text MoreGames = new("更多游戏", "MORE GAMES");
    public static readonly Text Privacy = new("隐私政策", "PRIVACY");
    /// <summary>
    /// Logout and Exit are also passed as the titles of their confirmation dialogs, so they must
    /// read well as headings too.
    /// </summary>
    public static readonly Text Logout = new("退出登录", "LOG OUT");
    public static readonly Text Exit = new("退出游戏", "EXIT");
    public static readonly Text Back = new("返回", "BACK");
    public static readonly Text Close = new("关闭", "CLOSE");
    public static readonly Text Yes = new("是", "YES");
    public static readonly Text No = new("否", "NO");

    public static readonly Text ChooseEnvironment = new("选择战区", "CHOOSE A WARZONE");
    public static readonly Text ChooseLevel = new("选择关卡", "CHOOSE A LEVEL");
    public static readonly Text Pool = new("水池基地", "POOL");
    public static readonly Text Turren = new("炮塔要塞", "TURREN");
    public static readonly Text Forest = new("丛林前哨", "FOREST");
    public static readonly Text PoolAbout = new("冷却池科研站", "COOLANT-POOL RESEARCH STATION");
    public static readonly Text TurrenAbout = new("沙漠炮塔要塞", "FORTIFIED DESERT INSTALLATION");
    public static readonly Text ForestAbout = new("黑暗森林前哨", "OUTPOST IN A DARK FOREST");
    public static readonly Text Progress = new("进度", "PROGRESS");
    public static readonly Text Level = new("关卡", "LEVEL");

    public static readonly Text UnlockTitle = new("解锁关卡", "UNLOCK LEVEL");
    /// <summary>
    /// The line break is placed by hand in both languages, to suit the 560 by 160 body box of a
    /// default-sized dialog.
    /// </summary>
    public static readonly Text UnlockQuestion = new("观看一段视频即可解锁下一关。\n现在观看吗？", "Watch a short video to unlock\nthe next level now?");
    public static readonly Text CashTitle = new("免费金币", "FREE CASH");
    /// <summary>
    /// The amount is plain text in both languages, so a changed number has to be edited twice.
    /// </summary>
    public static readonly Text CashQuestion = new("观看一段视频即可获得 5000 金币。", "Watch a short video and get 5000 cash.");
    public static readonly Text Watch = new("观看视频", "WATCH VIDEO");
    public static readonly Text ExitQuestion = new("确定要退出游戏吗？", "Do you really want to quit?");
    public static readonly Text LogoutQuestion = new("确定要退出登录吗？", "Do you really want to log out?");

    public static readonly Text Settings = new("设置", "SETTINGS");
    public static readonly Text Sound = new("声音", "SOUND");
    public static readonly Text AutoFire = new("自动开火", "AUTOMATIC FIRE");
    public static readonly Text Sensitivity = new("灵敏度", "LOOK SENSITIVITY");
    /// <summary>
    /// Order and length both matter: SettingsDialog makes one button per entry and passes the
    /// entry's index to the menu as the chosen value, so LOW is 0, MEDIUM is 1 and HIGH is 2.
    /// </summary>
    public static readonly Text[] SensitivityLevels = { new("低", "LOW"), new("中", "MEDIUM"), new("高", "HIGH") };

    public static readonly Text StoreTab = new("商店", "SHOP");
    public static readonly Text LoadoutTab = new("出战配置", "LOADOUT");

    public static readonly Text BackToMenu = new("返回主菜单", "BACK TO MAIN MENU");
}
