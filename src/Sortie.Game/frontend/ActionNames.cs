/*
 * Finds the Chinese and English wording of a player action in a table that is filled once and only
 * read afterwards. Both languages come back together in one Words value, so the choice between
 * them is not made here.
 */
using Sortie.Fps.Input;
using Sortie.Game.Profile;

namespace Sortie.Game.Frontend;

/// <summary>What the Controls page calls each action, in both languages.</summary>
public static class ActionNames
{
    /// <summary>
    /// The index form assigns instead of adding, so listing an action twice would not throw: the
    /// later wording would silently win.
    /// </summary>
    private static readonly Dictionary<PlayerAction, Words> names = new()
    {
        [PlayerAction.MoveForward] = new("前进", "FORWARD"),
        [PlayerAction.MoveBack] = new("后退", "BACK"),
        [PlayerAction.StrafeLeft] = new("左移", "LEFT"),
        [PlayerAction.StrafeRight] = new("右移", "RIGHT"),
        [PlayerAction.Fire] = new("开火", "FIRE"),
        [PlayerAction.Aim] = new("瞄准", "AIM / ZOOM"),
        [PlayerAction.Reload] = new("换弹", "RELOAD"),
        [PlayerAction.Crouch] = new("蹲下", "CROUCH"),
        [PlayerAction.Jump] = new("跳跃", "JUMP"),
        [PlayerAction.Run] = new("奔跑", "RUN"),
        [PlayerAction.Grenade] = new("手雷", "GRENADE"),
        [PlayerAction.Weapon1] = new("武器一", "WEAPON 1"),
        [PlayerAction.Weapon2] = new("武器二", "WEAPON 2"),
        [PlayerAction.NextWeapon] = new("下一把武器", "NEXT WEAPON"),
        [PlayerAction.PrevWeapon] = new("上一把武器", "PREVIOUS WEAPON"),
        [PlayerAction.PickWeapon] = new("武器面板", "WEAPON PANEL"),
        [PlayerAction.Plant] = new("安放/引爆", "PLANT / DETONATE"),
        [PlayerAction.Pause] = new("暂停", "PAUSE"),
        [PlayerAction.FreeLook] = new("释放/捕获鼠标", "FREE THE MOUSE"),
        [PlayerAction.Sound] = new("声音开关", "SOUND ON/OFF"),
        [PlayerAction.Map] = new("小地图", "MINIMAP"),
    };

    /// <summary>
    /// An action without a row does not fail: its ToString text goes to Words.Both, while Reload,
    /// which has one, gives 换弹 and RELOAD.
    /// </summary>
    public static Words Of(PlayerAction action) => names.TryGetValue(action, out var w) ? w : Words.Both(action.ToString());
}
