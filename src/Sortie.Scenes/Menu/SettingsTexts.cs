/*
 * Holds the captions of the settings screen as pairs, Chinese first and English second, with
 * Text.Both for words that are the same in either language. The single texts are captions and can
 * be moved freely. The arrays are matched by position with the values or pages that SettingsPages
 * and SettingsScreenBuilder give them, so their order carries meaning.
 */
using Sortie.Scenes.Ui;

namespace Sortie.Scenes.Menu;

/// <summary>Every text of the settings screen, in Chinese and in English.</summary>
public static class SettingsTexts
{
    /// <summary>
    /// The length decides how many pages and tabs are created, and the position decides which page
    /// a tab opens. The builder fills pages 0 to 4 by index, so a shorter array would make it fail,
    /// and a sixth entry would give an empty page with no reset action.
    /// </summary>
    public static readonly Text[] Tabs =
    {
        new("游戏", "GAME"), new("操作", "CONTROLS"), new("画面", "VIDEO"), new("声音", "AUDIO"), new("辅助功能", "ACCESSIBILITY"),
    };
    public static readonly Text Reset = new("恢复默认", "RESET TO DEFAULTS");

    public static readonly Text Language = new("语言", "LANGUAGE");
    /// <summary>
    /// Position is the language number: 0 is English and 1 is Chinese, the reverse of the order
    /// inside a Text. Each name is written in its own language whichever one is active, so players
    /// can find theirs.
    /// </summary>
    public static readonly Text[] Languages = { Text.Both("English"), Text.Both("中文") };
    public static readonly Text Difficulty = new("难度", "DIFFICULTY");
    /// <summary>
    /// Position is the stored difficulty, 0 to 2. Inserting a level in the middle would rename the
    /// ones already saved.
    /// </summary>
    public static readonly Text[] Difficulties = { new("简单", "EASY"), new("普通", "NORMAL"), new("困难", "HARD") };
    public static readonly Text HudStyle = new("界面样式", "HUD STYLE");
    /// <summary>
    /// Paired with the desktop and touch values in SettingsPages.Game, in that order.
    /// </summary>
    public static readonly Text[] HudStyles = { new("桌面", "DESKTOP"), new("触屏", "TOUCH") };
    public static readonly Text PauseOnFocusLoss = new("窗口失去焦点时暂停", "PAUSE WHEN THE WINDOW LOSES FOCUS");

    public static readonly Text LookSensitivity = new("鼠标灵敏度", "LOOK SENSITIVITY");
    public static readonly Text ScopeMultiplier = new("瞄准镜灵敏度", "SCOPE SENSITIVITY");
    public static readonly Text InvertY = new("反转纵轴", "INVERT Y");
    public static readonly Text AimToggle = new("瞄准键切换开关", "AIM KEY TOGGLES");
    public static readonly Text AimAssist = new("辅助瞄准", "AIM ASSIST");
    public static readonly Text PadSpeed = new("手柄灵敏度", "GAMEPAD SENSITIVITY");
    public static readonly Text PadDeadZone = new("手柄死区", "GAMEPAD DEAD ZONE");
    public static readonly Text BindingsHint = new("点击动作，再按新按键", "CLICK AN ACTION, THEN PRESS ITS NEW KEY");
    /// <summary>
    /// Title of the dialog that offers Swap and Cancel.
    /// </summary>
    public static readonly Text KeyInUse = new("按键已被占用", "KEY IN USE");
    public static readonly Text Swap = new("交换", "SWAP");
    public static readonly Text Cancel = new("取消", "CANCEL");

    public static readonly Text WindowMode = new("显示模式", "DISPLAY MODE");
    /// <summary>
    /// Position is the stored window mode: 0 windowed, 1 borderless, 2 full screen.
    /// </summary>
    public static readonly Text[] WindowModes = { new("窗口", "WINDOW"), new("无边框全屏", "BORDERLESS"), new("全屏", "FULL SCREEN") };
    public static readonly Text Resolution = new("分辨率", "RESOLUTION");
    public static readonly Text VSync = new("垂直同步", "VSYNC");
    public static readonly Text FrameCap = new("帧率上限", "FRAME CAP");
    /// <summary>
    /// Shown for a negative frame cap. A cap of 0 takes DisplayRate instead, so the two are not
    /// interchangeable.
    /// </summary>
    public static readonly Text NoCap = new("无", "NONE");
    public static readonly Text DisplayRate = new("跟随显示器", "DISPLAY RATE");
    public static readonly Text FieldOfView = new("视野（水平）", "FIELD OF VIEW (HORIZONTAL)");
    public static readonly Text Brightness = new("亮度", "BRIGHTNESS");
    public static readonly Text RenderScale = new("渲染比例", "RENDER SCALE");

    public static readonly Text MasterVolume = new("总音量", "MASTER VOLUME");
    public static readonly Text MusicVolume = new("音乐音量", "MUSIC VOLUME");
    public static readonly Text EffectsVolume = new("音效音量", "EFFECTS VOLUME");
    public static readonly Text MuteUnfocused = new("窗口在后台时静音", "MUTE WHEN THE WINDOW IS IN THE BACKGROUND");

    public static readonly Text HudScale = new("界面大小", "HUD SCALE");
    public static readonly Text ReducedShake = new("减弱镜头晃动", "REDUCED CAMERA SHAKE");
    public static readonly Text ColourBlindMarkers = new("色盲友好标记", "COLOUR-BLIND-SAFE MARKERS");
    public static readonly Text Captions = new("声音字幕", "CAPTIONS");
}
