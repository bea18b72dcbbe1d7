/*
 * Checks the weapon catalogue as data: names, figures, stat bars, prices and ownership keys must
 * agree with one another and with the code that looks weapons up. Tests on names, figures and bars
 * read the sold and unsold rows together, while those on positions and prices read the store list,
 * where a row's position must equal its store index. One test works the other way round and spoils
 * copies of rows to show that the catalogue's own check reports them.
 */
using Sortie.Game.Armoury;
using Sortie.Game.Profile;

namespace Sortie.Game.Tests.Armoury;

public class CatalogueLintTests
{
    private static readonly IReadOnlyList<WeaponRow> Everything = WeaponCatalogue.Store.Concat(WeaponCatalogue.Unsold).ToList();

    [Fact]
    public void Store_indices_weapon_ids_and_the_code_s_weapon_names_agree()
    {
        // Positions 0 to 7 hold weapons and position 8 the grenade pack, so Take(8) leaves the
        // pack out; WeaponsID must list the same eight names in the same order.
        Assert.Equal(9, WeaponCatalogue.Store.Count);
        Assert.Equal(WeaponCatalogue.Store.Take(8).Select(w => w.WeaponName), WeaponCatalogue.WeaponsID);
        Assert.Equal("2Pistol", WeaponCatalogue.WeaponsID[1]);
        Assert.Equal(WeaponCatalogue.GatlingName, WeaponCatalogue.WeaponsID[7]);
        Assert.Equal(WeaponCatalogue.GrenadeThrowName, WeaponCatalogue.Store[WeaponCatalogue.GrenadePackIndex].WeaponName);
        foreach (var name in new[] { "1Knife", "2Pistol", "3Shotgun", "4AssaultRifle", "5GrenadeThrow", "7GatlingGun", "8AssaultSniper", "11GrenadeLauncherGun123" })
            Assert.NotNull(WeaponCatalogue.ByName(name));
        // The counts match only when no name occurs twice across the sold and unsold rows, so a
        // lookup by name can mean just one row.
        Assert.Equal(Everything.Count, Everything.Select(w => w.WeaponName).Distinct().Count());
        Assert.DoesNotContain(WeaponCatalogue.GrenadeThrowName, WeaponCatalogue.PickPanelNames);
        Assert.Contains(WeaponCatalogue.AssaultSniperName, WeaponCatalogue.PickPanelNames);
        Assert.Contains(WeaponCatalogue.GrenadeLauncherName, WeaponCatalogue.PickPanelNames);
    }

    [Fact]
    public void Every_item_has_both_names_fractions_between_zero_and_one_and_sane_figures()
    {
        foreach (var w in Everything)
        {
            Assert.False(string.IsNullOrWhiteSpace(w.EnglishName), w.WeaponName);
            Assert.False(string.IsNullOrWhiteSpace(w.ChineseName), w.WeaponName);
            for (int bar = 0; bar < WeaponStats.Count; bar++) Assert.InRange(w.Stats[bar], 0f, 1f);
            Assert.True(w.FireRate > 0 && w.Damage > 0 && w.Range > 0 && w.Pellets >= 1 && w.Weight > 0, w.WeaponName);
            // A row without a clip must have a zero reload time, and a row with a clip a positive
            // one. The exception for the thrown grenade belongs to the second branch only, since
            // the conditional binds more loosely than the "or".
            Assert.True(w.Clip == 0 ? w.ReloadTime == 0 : w.ReloadTime > 0 || w.WeaponName == WeaponCatalogue.GrenadeThrowName, w.WeaponName);
        }
    }

    /// <summary>
    /// The order of these rows matters, because a label's position here is used as the index into
    /// Stats. Spread and weight are negated since less is better: spreads of 1 and 3 become -1 and
    /// -3, so the tighter weapon must have the longer bar.
    /// </summary>
    public static TheoryData<string, Func<WeaponRow, float>> Figures => new()
    {
        { "damage", w => w.DamagePerShot },
        { "accuracy", w => -w.Spread },
        { "range", w => w.Range },
        { "rate of fire", w => w.FireRate },
        { "magazine", w => w.Clip },
        { "handling", w => -w.Weight },
    };

    [Theory]
    [MemberData(nameof(Figures))]
    public void Each_bar_orders_the_weapons_as_their_real_figures_do(string bar, Func<WeaponRow, float> figure)
    {
        int index = Figures.Select(row => (string)row[0]).ToList().IndexOf(bar);
        // Each pair is met in both orders, so one "greater than" test is enough. Equal figures are
        // skipped, but unequal ones need strictly unequal bars: two weapons both capped at 1 would
        // fail.
        foreach (var a in Everything)
            foreach (var b in Everything)
                if (figure(a) > figure(b))
                    Assert.True(a.Stats[index] > b.Stats[index], $"{bar}: {a.WeaponName} {a.Stats[index]} should beat {b.WeaponName} {b.Stats[index]}");
    }

    [Fact]
    public void Prices_rise_with_firepower_and_free_weapons_are_exactly_those_always_owned()
    {
        var sold = WeaponCatalogue.Store.Take(8).ToList();
        // A profile over an empty in-memory store owns just the weapons nobody has to buy, so
        // ownership at index i must coincide with a price of zero.
        for (int i = 0; i < sold.Count; i++)
            Assert.Equal(new PlayerProfile(new Sortie.Engine.Settings.MemorySettingsStore()).Owns(i), sold[i].Price == 0);
        var bought = sold.Where(w => w.Price > 0).OrderBy(w => w.Price).ToList();
        // Sorted by price, each weapon must do strictly more damage per second than the one before
        // it; a tie fails. The next check makes even the weakest bought weapon beat the best free
        // one.
        for (int i = 1; i < bought.Count; i++) Assert.True(bought[i].DamagePerSecond > bought[i - 1].DamagePerSecond, bought[i].WeaponName);
        Assert.True(bought.Min(w => w.DamagePerSecond) > sold.Where(w => w.Price == 0).Max(w => w.DamagePerSecond));
        Assert.Equal(500, WeaponCatalogue.Store[WeaponCatalogue.GrenadePackIndex].Price);
    }

    [Fact]
    public void The_zoom_follows_the_hud_rules_and_the_item_types_match_the_starting_weapon_table()
    {
        Assert.False(WeaponCatalogue.ByName(WeaponCatalogue.GatlingName)!.HasScope);
        Assert.False(WeaponCatalogue.ByName(WeaponCatalogue.GrenadeLauncherName)!.HasScope);
        Assert.Equal(15f, WeaponCatalogue.ByName(WeaponCatalogue.AssaultSniperName)!.ZoomFov);
        // Rows with a null item type are dropped here, and comparing sets then catches a type
        // missing on either side.
        var itemTypes = Everything.Select(w => w.ItemTypeName).OfType<string>().ToHashSet();
        Assert.Equal(AssignWeaponHandlerScript.ItemTypes.Values.ToHashSet(), itemTypes);
    }

    [Fact]
    public void The_catalogue_is_sound_and_its_lint_finds_a_misplaced_row_a_bought_weapon_without_a_key_and_a_knife_with_a_reserve()
    {
        Assert.Empty(WeaponCatalogue.Problems());
        // The array is a copy and each "with" makes a new row, so the shared catalogue stays
        // intact for the other tests.
        var store = WeaponCatalogue.Store.ToArray();
        store[3] = store[3] with { StoreIndex = 5 };
        store[4] = store[4] with { OwnershipKey = null };
        store[0] = store[0] with { EndlessReserve = true };
        var problems = WeaponCatalogue.Problems(store, WeaponCatalogue.Unsold);
        // The message must give the position where the row stands, 3, and not the 5 written into
        // it.
        Assert.Contains(problems, p => p.Contains("6SubMachineGun") && p.Contains("store index 3"));
        Assert.Contains(problems, p => p.Contains("4AssaultRifle") && p.Contains("bought"));
        Assert.Contains(problems, p => p.Contains("1Knife") && p.Contains("reserve"));
    }

    [Fact]
    public void Each_weapon_owns_its_store_index_and_its_ownership_key_and_only_the_pistol_never_runs_dry()
    {
        Assert.Equal(Enumerable.Range(0, 9), WeaponCatalogue.Store.Select(w => w.StoreIndex));
        // Sequences are compared in order, so moving a buyable weapon fails here as surely as
        // renaming its key.
        Assert.Equal(new[] { "isMp5", "isAK47", "isAdShotGun", "isHMG", "isGatling" }, WeaponCatalogue.Buyable.Select(w => w.OwnershipKey));
        Assert.Equal(new[] { "2Pistol" }, Everything.Where(w => w.EndlessReserve).Select(w => w.WeaponName));
        Assert.Equal("Pistol01", WeaponCatalogue.ByShortKey("pistol")!.ItemTypeName);
    }
}
