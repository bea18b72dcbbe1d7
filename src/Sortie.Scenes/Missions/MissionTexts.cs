/*
 * Holds the wording of the mission's HUD, pause panel, tutorial and result screens as pairs of
 * Chinese and English. Fixed wording is a static field, made once. Lines that name rebindable keys
 * are methods instead: they take the player's bindings, look up short key names through Keys, and
 * return a new text at each call.
 */
using Sortie.Engine.Widgets;
using Sortie.Fps.Input;
using Sortie.Scenes.Ui;

namespace Sortie.Scenes.Missions;

/// <summary>Every text a mission shows, in Chinese and in English.</summary>
internal static class MissionTexts
{
    /// <summary>
    /// Chinese comes first and English second. Both are plain strings, so a swapped pair would
    /// still compile and show the wrong language.
    /// </summary>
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
    /// <summary>The pause panel's line of keys, with the player's own bindings.</summary>
    public static Text PauseKeys(KeyBindings keys)
    {
        // The names are joined without separators in the order forward, left, back, right, so
        // short names W, A, S and D read as WASD.
        string move = Keys(keys, PlayerAction.MoveForward) + Keys(keys, PlayerAction.StrafeLeft) + Keys(keys, PlayerAction.MoveBack) + Keys(keys, PlayerAction.StrafeRight);
        string reload = Keys(keys, PlayerAction.Reload), grenade = Keys(keys, PlayerAction.Grenade), free = Keys(keys, PlayerAction.FreeLook);
        // The mouse actions and Esc are written out, not looked up, so this wording must be edited
        // by hand if those controls change. Each looked-up name has to appear in both languages.
        return new(
            $"鼠标：环视    左键：开火    右键：瞄准    滚轮：切换武器    {move}：移动    {reload}：换弹    {grenade}：手榴弹    {free}：释放鼠标    Esc：继续",
            $"Mouse: look    Left button: fire    Right button: zoom    Wheel: weapon    {move}: move    {reload}: reload    {grenade}: grenade    {free}: free the mouse    Esc: resume");
    }

    public static readonly Text TutorialTitle = new("作战指南", "HOW TO FIGHT");
    /// <summary>
    /// Uses the same order of movement keys as the pause line, so the two screens agree. The arrow
    /// keys are fixed wording.
    /// </summary>
    public static Text TutorialMove(KeyBindings keys)
    {
        string move = Keys(keys, PlayerAction.MoveForward) + Keys(keys, PlayerAction.StrafeLeft) + Keys(keys, PlayerAction.MoveBack) + Keys(keys, PlayerAction.StrafeRight);
        string free = Keys(keys, PlayerAction.FreeLook);
        return new($"{move} 或方向键移动，移动鼠标环视；按 {free} 释放鼠标，点击画面再次锁定。", $"Move with {move} or the arrows and look with the mouse; {free} frees the mouse, a click into the view takes it back.");
    }
    public static readonly Text TutorialFire = new("左键开火（自动开火时按住连射，准星对准敌人也会射击），右键瞄准。", "The left button fires (held in automatic fire, which also shoots while an enemy is under the crosshair); the right button zooms.");
    /// <summary>
    /// Looks up five bindings; the wheel and Esc are fixed wording, with Esc matching the hot key
    /// of the pause panel's Resume button.
    /// </summary>
    public static Text TutorialKeys(KeyBindings keys)
    {
        string one = Keys(keys, PlayerAction.Weapon1), two = Keys(keys, PlayerAction.Weapon2), crouch = Keys(keys, PlayerAction.Crouch);
        string reload = Keys(keys, PlayerAction.Reload), grenade = Keys(keys, PlayerAction.Grenade);
        return new($"滚轮或 {one} / {two} 切换武器，按住 {crouch} 蹲下，{reload} 换弹，{grenade} 投掷手榴弹，Esc 暂停。",
            $"The wheel or {one} / {two} switch weapons, hold {crouch} to crouch, {reload} reloads, {grenade} throws a grenade, Esc pauses.");
    }

    // The hints name the keys the player has bound, as the HUD's buttons do.
    private static string Keys(KeyBindings keys, PlayerAction action) => KeyNames.Short(keys.KeyFor(action));
    /// <summary>
    /// Shown as the tutorial's last line, which the screen colours differently from the
    /// instructions before it.
    /// </summary>
    public static readonly Text TutorialGoal = new("目标：消灭本区域的所有敌人。", "Objective: take down every enemy in the area.");
    public static readonly Text Start = new("开始", "START");

    public static readonly Text Complete = new("任务完成", "MISSION COMPLETE");
    public static readonly Text Reward = new("任务奖励", "REWARD");
    public static readonly Text NextLevel = new("下一关", "NEXT LEVEL");

    public static readonly Text Failed = new("任务失败", "MISSION FAILED");
    public static readonly Text FailedBody = new("你倒下了。观看视频即可从头再来。", "You went down. Watch a video to try the level again.");
    /// <summary>
    /// Used on the failed screen in place of Restart, because the caption there has to mention the
    /// video.
    /// </summary>
    public static readonly Text RestartVideo = new("观看视频重试", "RETRY (VIDEO)");

    public static readonly Text Loading = new("加载中...", "LOADING...");
}
