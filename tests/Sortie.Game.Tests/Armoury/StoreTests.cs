/*
 * Runs the store panel through its pages, purchases and equipping, and compares the widgets with
 * the stored profile. Opening an item's page sets the price, the bars and which of the buy and
 * select buttons shows; buying then either takes the cash and grants the item or opens a dialog.
 * Tests usually click the real buttons, but call the handler directly where the dialog would block
 * a click or the timing must be exact. Time moves only when a test steps the runtime, so the label
 * count and the bar fill can be measured frame by frame.
 */
using Sortie.Engine;
using Sortie.Engine.Settings;
using Sortie.Engine.Widgets;
using Sortie.Game.Armoury;
using Sortie.Game.Profile;
using Sortie.Scenes.Armoury;

namespace Sortie.Game.Tests.Armoury;

public class StoreTests
{
    private static (MenuFixture Menu, InventoryHandler Store) OpenStore(Action<ISettingsStore>? profile = null, int language = 0)
    {
        var menu = new MenuFixture(profile, language);
        var store = StorePanel.Build(menu.Panel);
        menu.Step();
        return (menu, store);
    }

    private static string SelectText(InventoryHandler s) => s.selectBtnTM!.Children[0].GetComponent<Label>()!.Text;
    private static string PriceText(InventoryHandler s) => s.btnBuy!.Children[0].GetComponent<Label>()!.Text;
    /// <summary>
    /// The child's position under Items is used as the store index, so the panel must create its
    /// item buttons in store order.
    /// </summary>
    private static SceneObject ItemButton(InventoryHandler s, int index) => s.Object.Children.First(c => c.Name == "Items").Children[index];

    [Theory]
    [InlineData(0, "EQUIPED")]
    [InlineData(1, "装备")]
    public void The_first_visit_shows_the_equipped_pistol_page_with_select_and_no_buy_button(int language, string label)
    {
        var (menu, store) = OpenStore(language: language);
        using var _ = menu;
        Assert.Equal(1, store.selectedWeaponID);
        Assert.Equal(label, SelectText(store));
        Assert.True(store.selectBtnTM!.ActiveSelf);
        Assert.False(store.btnBuy!.ActiveSelf);
        // The price label is filled in even while the buy button that holds it is hidden; the
        // pistol is free, hence 0.
        Assert.Equal("0", PriceText(store));
        Assert.True(store.weaponModels[1]!.ActiveSelf);
        Assert.All(store.weaponModels.Where((_, i) => i != 1), m => Assert.False(m!.ActiveSelf));
    }

    /// <summary>
    /// Item 8 costs 500 and item 3 costs 2000. Each is tried with exactly its price and with one
    /// less, which pins the comparison to "cash at least equal to price".
    /// </summary>
    [Theory]
    [InlineData(8, 500, true)]
    [InlineData(8, 499, false)]
    [InlineData(3, 2000, true)]
    [InlineData(3, 1999, false)]
    public void Equal_cash_is_enough_and_one_less_shows_the_dialog_and_stores_nothing(int index, int cash, bool bought)
    {
        var (menu, store) = OpenStore(s => s.SetInt(ProfileKeys.CurrentCash, cash));
        using var _ = menu;
        menu.Click(ItemButton(store, index));
        Assert.Equal(WeaponCatalogue.Store[index].Price.ToString(), PriceText(store));
        // Counted after the page has opened, so that only writes made by the buy click can change
        // the number.
        int writes = menu.Store.Writes.Count;

        menu.Click(store.btnBuy!);

        Assert.Equal(!bought, store.dialog!.ActiveSelf);
        // The cash equals the price in the rows that succeed, so nothing is left over.
        Assert.Equal(bought ? 0 : cash, SettingsStore.GetInt(ProfileKeys.CurrentCash));
        if (!bought) Assert.Equal(writes, menu.Store.Writes.Count);
        // A profile starts with 3 grenades and the pack brings the stored count to 9; a weapon
        // instead turns its ownership key from 0 to 1.
        if (index == 8) Assert.Equal(bought ? 9 : 3, SettingsStore.GetInt(ProfileKeys.GrenadeCounter));
        else Assert.Equal(bought ? 1 : 0, SettingsStore.GetInt(ProfileKeys.IsMp5));
        // The whole log line is matched, spelling and spacing included, and it is expected whether
        // or not the purchase goes through.
        Assert.Contains(cash + " Curreny Amount " + WeaponCatalogue.Store[index].Price + "  req Amount ", menu.Runtime.Log.Lines);

        // The handler is called directly because the open dialog swallows clicks on the items;
        // opening another page must also close the dialog.
        store.OnWeaponClick(1);
        Assert.False(store.dialog.ActiveSelf);
    }

    [Theory]
    [InlineData(8, ProfileKeys.GrenadeCounter)]
    [InlineData(4, ProfileKeys.IsAK47)]
    public void A_purchase_writes_the_cash_and_the_item_in_one_batch(int index, string itemKey)
    {
        var (menu, store) = OpenStore(s => s.SetInt(ProfileKeys.CurrentCash, 50000));
        using var _ = menu;
        menu.Click(ItemButton(store, index));
        menu.Store.Batches.Clear();

        menu.Click(store.btnBuy!);

        // Single throws unless there was exactly one batch. Writing cash and item together means
        // the profile cannot be stored with the money gone and the item missing.
        Assert.Equal([ProfileKeys.CurrentCash, itemKey], menu.Store.Batches.Single());
    }

    [Fact]
    public void The_dialog_blocks_the_store_until_its_button_closes_it()
    {
        var (menu, store) = OpenStore();
        using var _ = menu;
        menu.Click(ItemButton(store, 7));
        menu.Click(store.btnBuy!);
        Assert.True(store.dialog!.ActiveSelf);

        menu.Click(ItemButton(store, 2));
        // The click on item 2 landed while the dialog was open, so the page is still that of item
        // 7.
        Assert.Equal(7, store.selectedWeaponID);
        menu.Click(store.dialog.GetComponentsInChildren<Button>().Single().Object);
        Assert.False(store.dialog.ActiveSelf);
    }

    [Fact]
    public void A_grenade_pack_stores_nine_at_once_and_counts_the_label_up_from_three_in_twentieths_of_a_second()
    {
        var (menu, store) = OpenStore(s => s.SetInt(ProfileKeys.CurrentCash, 5000));
        using var _ = menu;
        store.OnWeaponClick(8);
        Assert.Equal("3", store.grenadeCounter!.Text);

        float start = menu.Runtime.Clock.Time;
        store.BtnBuy();
        Assert.Equal(9, SettingsStore.GetInt(ProfileKeys.GrenadeCounter));
        // Records each change of the label with the time since the purchase, beginning with the 3
        // shown at time 0. The stored count is already 9 here; only the label lags behind.
        var seen = new List<(string Text, float At)> { (store.grenadeCounter.Text, 0f) };
        // Sixty steps of 0.01 s cover 0.6 s, twice what six increments of 0.05 s need, so a count
        // running past 9 would show up too.
        for (int i = 0; i < 60; i++)
        {
            menu.Runtime.Step(0.01f);
            if (store.grenadeCounter.Text != seen[^1].Text) seen.Add((store.grenadeCounter.Text, menu.Runtime.Clock.Time - start));
        }

        Assert.Equal(["3", "4", "5", "6", "7", "8", "9"], seen.Select(s => s.Text));
        // Changes are noticed only once per 0.01 s step, so a 0.05 s interval may read as 0.04 to
        // 0.06; the extra thousandth absorbs float rounding.
        for (int i = 1; i < seen.Count; i++) Assert.InRange(seen[i].At - seen[i - 1].At, 0.04f, 0.061f);
        Assert.Equal("9", store.grenadeCounter.Text);
    }

    [Fact]
    public void Buying_the_heavy_machine_gun_unlocks_it_and_selecting_it_equips_it()
    {
        var (menu, store) = OpenStore(s => s.SetInt(ProfileKeys.CurrentCash, 9000));
        using var _ = menu;
        menu.Click(ItemButton(store, 6));
        Assert.True(store.btnBuy!.ActiveSelf);
        Assert.False(store.selectBtnTM!.ActiveSelf);
        Assert.All(store.weaponsLockIcon, l => Assert.True(l!.ActiveSelf));

        menu.Click(store.btnBuy);
        Assert.Equal(1, SettingsStore.GetInt(ProfileKeys.IsHMG));
        // Lock icons are not numbered like store items: buying item 6 clears icon 3, while icon 2,
        // which belongs to another weapon, must stay.
        Assert.False(store.weaponsLockIcon[3]!.ActiveSelf);
        Assert.True(store.weaponsLockIcon[2]!.ActiveSelf);
        Assert.False(store.btnBuy.ActiveSelf);
        // Buying does not equip. The label reads SELECT until the next click stores index 6 as the
        // equipped weapon.
        Assert.Equal("SELECT", SelectText(store));

        menu.Click(store.selectBtnTM);
        Assert.Equal(6, SettingsStore.GetInt(ProfileKeys.EW));
        Assert.Equal("EQUIPED", SelectText(store));
    }

    [Fact]
    public void The_grenade_page_keeps_only_the_first_bar_and_shows_the_marker_and_other_pages_show_every_bar()
    {
        var (menu, store) = OpenStore();
        using var _ = menu;
        menu.Click(ItemButton(store, 8));
        Assert.True(store.barHolder[0]!.ActiveSelf);
        Assert.All(store.barHolder.Skip(1), h => Assert.False(h!.ActiveSelf));
        Assert.True(store.grenadeTag!.ActiveSelf);
        Assert.False(store.selectBtnTM!.ActiveSelf);
        Assert.True(store.btnBuy!.ActiveSelf);

        menu.Click(ItemButton(store, 2));
        // The grenade page hid all bars but the first, so this page has to turn them on again
        // itself.
        Assert.All(store.barHolder, h => Assert.True(h!.ActiveSelf));
        Assert.False(store.grenadeTag.ActiveSelf);
    }

    [Fact]
    public void Bars_fill_to_the_page_values_even_when_the_page_changes_while_they_fill()
    {
        var (menu, store) = OpenStore();
        using var _ = menu;
        store.OnWeaponClick(7);
        menu.Seconds(0.3f);
        store.OnWeaponClick(1);
        // Changing page in mid-fill must reset each bar to zero. If the first fill kept running
        // beside the new one, bars could end above the pistol's values.
        Assert.All(store.barsFiller, b => Assert.Equal(0f, b!.FillAmount));
        menu.Seconds(2f);

        var pistol = WeaponCatalogue.Store[1].Stats;
        // A bar may end slightly past its value but hardly short of it: for a value of 0.5 the
        // accepted range is 0.499 to 0.5101.
        for (int bar = 0; bar < WeaponStats.Count; bar++)
            Assert.InRange(store.barsFiller[bar]!.FillAmount, pistol[bar] - 0.001f, pistol[bar] + 0.0101f);
    }

    [Fact]
    public void An_equipped_index_outside_the_store_leaves_the_page_alone_with_a_log_line()
    {
        var (menu, store) = OpenStore(s => s.SetInt(ProfileKeys.EW, 12));
        using var _ = menu;
        // Index 12 lies outside 0 to 8, so no page is opened and the id keeps its initial 0; the
        // click below shows that the panel still works afterwards.
        Assert.Equal(0, store.selectedWeaponID);
        Assert.Contains(menu.Runtime.Log.Lines, l => l.StartsWith("store: no item 12"));
        menu.Click(ItemButton(store, 4));
        Assert.Equal(4, store.selectedWeaponID);
    }
}
