/*
 * Holds the bilingual texts of the store and loadout panels as shared values, Chinese first and
 * English second. Words.Make takes such a pair and keeps both halves on the label for later
 * language changes.
 */
using Sortie.Game.Armoury;

namespace Sortie.Scenes.Armoury;

/// <summary>The fixed words of the store and loadout panels, in Chinese and English.</summary>
internal static class StoreTitles
{
    /// <summary>
    /// Position is the stat index: StoreStatsCard.Bar takes Bars[index] as the title of bar number
    /// index, so reordering these relabels the bars without moving their values.
    /// </summary>
    public static readonly StoreTexts.Text[] Bars =
    [
        new("伤害", "DAMAGE"), new("精准度", "ACCURACY"), new("射程", "RANGE"),
        new("射速", "FIRE RATE"), new("弹匣", "MAGAZINE"), new("操控性", "HANDLING"),
    ];

    public static readonly StoreTexts.Text Buy = new("购买", "BUY");
    public static readonly StoreTexts.Text Cash = new("现金", "CASH");
    public static readonly StoreTexts.Text Grenades = new("拥有手雷", "GRENADES OWNED");
    public static readonly StoreTexts.Text NoCashTitle = new("现金不足", "NOT ENOUGH CASH");
    public static readonly StoreTexts.Text NoCashBody = new("完成任务赚取更多现金，再来购买。", "Win missions to earn more cash, then come back.");
    public static readonly StoreTexts.Text Ok = new("确定", "OK");
    public static readonly StoreTexts.Text Loadout = new("出战配置", "LOADOUT");
    public static readonly StoreTexts.Text LoadoutHint = new("先选择槽位，再选择武器", "CHOOSE A SLOT, THEN A WEAPON");
    public static readonly StoreTexts.Text[] Slots = [new("主武器", "SLOT 1"), new("副武器", "SLOT 2")];
}
