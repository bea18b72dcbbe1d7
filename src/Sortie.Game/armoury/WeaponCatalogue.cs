namespace Sortie.Game.Armoury;

/// <summary>
/// The weapons of the game, shared by the store, the loadout, the mission's weapon switcher and the
/// grenades. Store indices 0 to 7 are weapons (also the switcher's weapon indices and "EW"), 8 the
/// grenade pack; the assault sniper and the grenade launcher are not sold but offered by the loadout
/// and the pick panel. Immutable; checked by the data lint.
/// </summary>
public static partial class WeaponCatalogue
{
    public const int GrenadePackIndex = 8;
    public const int WeaponIndexCount = 8;
    public const string KnifeName = "1Knife";
    public const string GrenadeThrowName = "5GrenadeThrow";
    public const string GatlingName = "7GatlingGun";
    public const string AssaultSniperName = "8AssaultSniper";
    public const string GrenadeLauncherName = "11GrenadeLauncherGun123";

    private static readonly WeaponRow[] store = StoreTable();
    private static readonly WeaponRow[] unsold = UnsoldTable();

    /// <summary>Every store item by store index 0 to 8.</summary>
    public static IReadOnlyList<WeaponRow> Store { get; } = Array.AsReadOnly(store);

    /// <summary>The weapons that no store item sells.</summary>
    public static IReadOnlyList<WeaponRow> Unsold { get; } = Array.AsReadOnly(unsold);

    /// <summary>The switcher's <c>weaponsID</c>: framework weapon names by store index 0 to 7.</summary>
    public static IReadOnlyList<string> WeaponsID { get; } = Array.AsReadOnly(store[..WeaponIndexCount].Select(w => w.WeaponName).ToArray());

    /// <summary>What the loadout's weapon buttons and the pick panel offer, in button order: weapons 0 to 7, then the unsold ones.</summary>
    public static IReadOnlyList<WeaponRow> Carried { get; } = Array.AsReadOnly(store[..WeaponIndexCount].Concat(unsold).ToArray());

    /// <summary>The pick panel's <c>weaponNameArray</c>, by button number.</summary>
    public static IReadOnlyList<string> PickPanelNames { get; } = Array.AsReadOnly(Carried.Select(w => w.WeaponName).ToArray());

    /// <summary>The weapon of that framework name (exact), or null.</summary>
    public static WeaponRow? ByName(string? weaponName)
    {
        foreach (var w in store) if (w.WeaponName == weaponName) return w;
        foreach (var w in unsold) if (w.WeaponName == weaponName) return w;
        return null;
    }

    /// <summary>The store index 0 to 8 of that framework name, or -1 for a weapon the store does not sell.</summary>
    public static int StoreIndexOf(string? weaponName) => ByName(weaponName)?.StoreIndex ?? -1;

    /// <summary>The store item of index 0 to 8, or null.</summary>
    public static WeaponRow? ByStoreIndex(int storeIndex) => storeIndex >= 0 && storeIndex < store.Length ? store[storeIndex] : null;

    /// <summary>The weapon of a starting-weapon key ("pistol" …), or null.</summary>
    public static WeaponRow? ByShortKey(string? shortKey) => Carried.FirstOrDefault(w => w.ShortKey != null && w.ShortKey == shortKey);

    /// <summary>The store weapons that must be bought before they are owned.</summary>
    public static IEnumerable<WeaponRow> Buyable => store.Where(w => w.OwnershipKey != null);

    /// <summary>The shown name of a framework weapon name in a language; an unknown name is shown as it is.</summary>
    public static string DisplayName(string? weaponName, int language) => ByName(weaponName)?.DisplayName(language) ?? weaponName ?? "";
}
