using Sortie.Engine;
using Sortie.Engine.Settings;
using Sortie.Engine.Widgets;
using Sortie.Game.Profile;

namespace Sortie.Game.Armoury;

/// <summary>
/// The store's read-only texts: the shown item's name and figures, and the cash now. Follows the
/// store's page and the stored cash after every frame.
/// </summary>
public sealed class StorePageReadout : Behaviour
{
    public InventoryHandler? store;
    public Label? title;
    public Label? figures;
    public Label? cash;

    protected override void LateTick()
    {
        int language = LanguageManager.mLanguage;
        if (cash != null) cash.Text = PlayerProfile.Current.Cash.ToString();
        if (store == null || store.selectedWeaponID < 0 || store.selectedWeaponID >= WeaponCatalogue.Store.Count) return;
        var item = WeaponCatalogue.Store[store.selectedWeaponID];
        if (title != null) title.Text = item.DisplayName(language);
        if (figures != null) figures.Text = Figures(item, store.selectedWeaponID, language);
    }

    /// <summary>One line of the item's real figures, as the bars show them.</summary>
    public static string Figures(WeaponRow w, int storeIndex, int language)
    {
        if (storeIndex == WeaponCatalogue.GrenadePackIndex)
            return language == 1 ? $"爆炸伤害 {w.Damage:0} · 每包 {InventoryHandler.GrenadesPerPack} 枚" : $"BLAST {w.Damage:0} · {InventoryHandler.GrenadesPerPack} PER PACK";
        string damage = w.Pellets > 1 ? $"{w.Damage:0}×{w.Pellets}" : $"{w.Damage:0}";
        if (w.Clip == 0) return language == 1 ? $"伤害 {damage} · 近战" : $"DMG {damage} · MELEE";
        return language == 1
            ? $"伤害 {damage} · 射速 {w.FireRate:0.#}/秒 · 弹匣 {w.Clip} · 换弹 {w.ReloadTime:0.0} 秒"
            : $"DMG {damage} · {w.FireRate:0.#}/S · {w.Clip} RDS · RELOAD {w.ReloadTime:0.0}S";
    }
}
