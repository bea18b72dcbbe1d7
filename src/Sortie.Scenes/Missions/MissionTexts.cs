/*
 * Holds the mission's wording as fixed pairs, Chinese first and English second, grouped by where
 * it appears: controls, pause panel, tutorial, results and loading. The values are built once with
 * the type and only read afterwards. Both arguments are plain strings, so swapping them still
 * compiles and shows the wrong language.
 */
using Sortie.Scenes.Ui;

namespace Sortie.Scenes.Missions;

/// <summary>Every text a mission shows, in Chinese and in English.</summary>
internal static class MissionTexts
{
    public static readonly Text Fire = new("开火", "FIRE");
    public static readonly Text Crouch = new("蹲下", "CROUCH");
    public static readonly Text Zoom = new("瞄准", "ZOOM");
    public static readonly Text Reload = new("换弹", "RELOAD");
    public static readonly Text Jump = new("跳跃", "JUMP");
    public static readonly Text Headshot = new("爆头！", "HEADSHOT!");

    public static readonly Text Paused = new("暂停", "PAUSED");
    public static readonly Text Resume = new("继续", "RESUME");
    public static readonly Text Home = new("主页", "HOME");
    public static readonly Text Restart = new("重新开始", "RESTART");
    /// <summary>
    /// The key names are typed into the sentence, not taken from the buttons' HotKey values. Moving
    /// a key, such as Z for zoom in WeaponHud, means editing both languages here and in
    /// TutorialKeys as well.
    /// </summary>
    public static readonly Text PauseKeys = new(
        "Tab：锁定鼠标自由瞄准    WASD：移动    F：开火    Z：瞄准    C：蹲下    R：换弹    G：手榴弹    Esc：继续",
        "Tab: capture the mouse for free look    WASD: move    F: fire    Z: zoom    C: crouch    R: reload    G: grenade    Esc: resume");

    public static readonly Text TutorialTitle = new("作战指南", "HOW TO FIGHT");
    public static readonly Text TutorialMove = new("WASD 或方向键移动；在空白处拖动鼠标环视，或按 Tab 锁定鼠标。", "Move with WASD or the arrows. Drag on free screen space to look, or press Tab to capture the mouse.");
    public static readonly Text TutorialFire = new("自动开火：准星对准敌人即射击；点击开火时按住开火键（F）。", "Automatic fire shoots while an enemy is under the crosshair; in tap fire hold FIRE (F).");
    /// <summary>
    /// The 1 / 2 named here are the Digit1 and Digit2 hot keys that WeaponHud gives the two loadout
    /// slots.
    /// </summary>
    public static readonly Text TutorialKeys = new("Z 瞄准，C 蹲下，R 换弹，G 投掷手榴弹，1 / 2 切换武器，Esc 暂停。", "Z zooms, C crouches, R reloads, G throws a grenade, 1 / 2 switch weapons, Esc pauses.");
    public static readonly Text TutorialGoal = new("目标：消灭本区域的所有敌人。", "Objective: take down every enemy in the area.");
    public static readonly Text Start = new("开始", "START");

    public static readonly Text Complete = new("任务完成", "MISSION COMPLETE");
    public static readonly Text Reward = new("任务奖励", "REWARD");
    public static readonly Text NextLevel = new("下一关", "NEXT LEVEL");

    public static readonly Text Failed = new("任务失败", "MISSION FAILED");
    public static readonly Text FailedBody = new("你倒下了。观看视频即可从头再来。", "You went down. Watch a video to try the level again.");
    public static readonly Text RestartVideo = new("观看视频重试", "RETRY (VIDEO)");

    public static readonly Text Loading = new("加载中...", "LOADING...");
}
