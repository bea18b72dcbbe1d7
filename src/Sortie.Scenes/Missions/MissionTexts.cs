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
    public static readonly Text PauseKeys = new(
        "鼠标：环视    左键：开火    右键：瞄准    滚轮：切换武器    WASD：移动    R：换弹    G：手榴弹    Tab：释放鼠标    Esc：继续",
        "Mouse: look    Left button: fire    Right button: zoom    Wheel: weapon    WASD: move    R: reload    G: grenade    Tab: free the mouse    Esc: resume");

    public static readonly Text TutorialTitle = new("作战指南", "HOW TO FIGHT");
    public static readonly Text TutorialMove = new("WASD 或方向键移动，移动鼠标环视；按 Tab 释放鼠标，点击画面再次锁定。", "Move with WASD or the arrows and look with the mouse; Tab frees the mouse, a click into the view takes it back.");
    public static readonly Text TutorialFire = new("左键开火（自动开火时按住连射，准星对准敌人也会射击），右键瞄准。", "The left button fires (held in automatic fire, which also shoots while an enemy is under the crosshair); the right button zooms.");
    public static readonly Text TutorialKeys = new("滚轮或 1 / 2 切换武器，按住 C 蹲下，R 换弹，G 投掷手榴弹，Esc 暂停。", "The wheel or 1 / 2 switch weapons, hold C to crouch, R reloads, G throws a grenade, Esc pauses.");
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
