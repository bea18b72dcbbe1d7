using System.Runtime.CompilerServices;
using Sortie.Engine;
using Sortie.Engine.Settings;
using Sortie.Game.Armoury;

namespace Sortie.Game.Profile;

/// <summary>
/// The one path to the stored profile and settings: cash, what is owned, progress per environment,
/// grenades, the loadout and every setting, read from and written to the run's settings store under
/// the keys of <see cref="ProfileKeys"/> and the typed settings at the moment of use (nothing is
/// cached). A change of several keys (a purchase, a reward, the first run) goes through
/// <see cref="Change"/>, so it is written as one. It is itself a store, so the typed settings
/// (<see cref="IntSetting"/>, <see cref="ControlSettings"/> …) read and write through it.
/// </summary>
public sealed partial class PlayerProfile : ISettingsStore
{
    // One profile per store, so that a change open on it is seen by every reader of that store.
    private static readonly ConditionalWeakTable<ISettingsStore, PlayerProfile> owners = new();

    private readonly ISettingsStore saved;
    private ProfileChange? change;

    public PlayerProfile(ISettingsStore store) => saved = store;

    /// <summary>The profile of the running game's settings store.</summary>
    public static PlayerProfile Current => Of(GameRuntime.Current);

    /// <summary>The profile of <paramref name="runtime"/>'s settings store (it follows a store swapped in, as a replay or a demo does).</summary>
    public static PlayerProfile Of(GameRuntime runtime) =>
        runtime.Settings as PlayerProfile ?? owners.GetValue(runtime.Settings, store => new PlayerProfile(store));

    // Inside a change, reads see its writes and writes wait for its end.
    private ISettingsStore Store => change ?? saved;

    public int GetInt(string key) => Store.GetInt(key);
    public int GetInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);
    public void SetInt(string key, int value) => Store.SetInt(key, value);
    public string GetString(string key) => Store.GetString(key);
    public void SetString(string key, string value) => Store.SetString(key, value);

    /// <summary>Several sets written as one: the same as <see cref="Change(Action{PlayerProfile})"/>.</summary>
    public void Batch(Action changes) => Change(_ => changes());

    /// <summary>
    /// Runs <paramref name="edit"/> as one change: its writes reach the store together when it ends,
    /// in the order made, and none of them when it throws. A change inside a change joins the outer one.
    /// </summary>
    public T Change<T>(Func<PlayerProfile, T> edit)
    {
        if (change != null) return edit(this);
        change = new ProfileChange(saved);
        try
        {
            T result = edit(this);
            change.Commit();
            return result;
        }
        finally { change = null; }
    }

    public void Change(Action<PlayerProfile> edit) => Change(p => { edit(p); return 0; });

    /// <summary>The player's cash ("currentCash").</summary>
    public int Cash => GetInt(ProfileKeys.CurrentCash);

    /// <summary>Adds (or with a negative amount takes) cash, held within the 32-bit range instead of wrapping round.</summary>
    public void AddCash(int amount) => SetInt(ProfileKeys.CurrentCash, SaturatingSum(Cash, amount));

    /// <summary>Takes <paramref name="price"/> when the cash covers it (equal is enough); false and nothing changes otherwise.</summary>
    public bool TryPay(int price)
    {
        if (price < 0 || Cash < price) return false;
        SetInt(ProfileKeys.CurrentCash, Cash - price);
        return true;
    }

    public static int SaturatingSum(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary>Owned: always for a weapon without an ownership key, else when its key holds anything but 0.</summary>
    public bool Owns(WeaponRow weapon) => weapon.OwnershipKey is not { } key || GetInt(key) != 0;

    /// <summary>Whether the weapon of store index 0 to 7 is owned; the grenade pack and unknown indices never are.</summary>
    public bool Owns(int storeIndex) =>
        storeIndex != WeaponCatalogue.GrenadePackIndex && WeaponCatalogue.ByStoreIndex(storeIndex) is { } w && Owns(w);

    /// <summary>Marks a bought weapon as owned (1 under its key); a weapon without a key is owned already.</summary>
    public void Grant(WeaponRow weapon)
    {
        if (weapon.OwnershipKey is { } key) SetInt(key, 1);
    }

    /// <summary>
    /// Buys a store item for <paramref name="price"/> as one change: the cash and the weapon (or six
    /// grenades for the pack). False, with nothing changed, when the cash does not cover it.
    /// </summary>
    public bool Buy(WeaponRow item, int price) => Change(p =>
    {
        if (!p.TryPay(price)) return false;
        if (item.StoreIndex == WeaponCatalogue.GrenadePackIndex) p.AddGrenades(GrenadesPerPack);
        else p.Grant(item);
        return true;
    });
}
