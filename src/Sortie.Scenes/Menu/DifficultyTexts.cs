/*
 * Holds the wording that DifficultyDialog reads while building; its two arrays are matched by
 * index.
 */
using Sortie.Scenes.Ui;

namespace Sortie.Scenes.Menu;

/// <summary>The difficulty chooser's texts, in Chinese and in English.</summary>
public static class DifficultyTexts
{
    public static readonly Text Title = new("选择难度", "CHOOSE DIFFICULTY");
    public static readonly Text Note = new("以后可以在设置中更改。", "You can change it later in the settings.");
    /// <summary>
    /// Easy, normal, hard: the dialog pairs these with its handlers by position, and the English
    /// text also names each button's object.
    /// </summary>
    public static readonly Text[] Levels = { new("简单", "EASY"), new("普通", "NORMAL"), new("困难", "HARD") };
    public static readonly Text[] Hints =
    {
        new("敌人反应慢，伤害低", "Slower, weaker enemies"),
        new("推荐", "Recommended"),
        new("敌人更快更准", "Quicker, deadlier enemies"),
    };
}
