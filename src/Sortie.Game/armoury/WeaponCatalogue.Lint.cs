/*
 * Checks the weapon tables and collects one sentence per broken rule instead of stopping at the
 * first, so a single run reports them all. The parameterless overload passes the catalogue's own
 * arrays; the other takes whatever two tables it is given. Positions and unsold rows are checked
 * first, then the rules shared by both tables.
 */
using Sortie.Fps.Weapons;

namespace Sortie.Game.Armoury;

public static partial class WeaponCatalogue
{
    /// <summary>Every fault of the catalogue's rows, in words; empty when it is sound. The lint test and the mission's start check it.</summary>
    public static IReadOnlyList<string> Problems() => Problems(store, unsold);

    /// <summary>Every fault of a store table (by store index) and a table of weapons not sold.</summary>
    public static IReadOnlyList<string> Problems(IReadOnlyList<WeaponRow> store, IReadOnlyList<WeaponRow> unsold)
    {
        var problems = new List<string>();
        void Need(bool ok, WeaponRow w, string what) { if (!ok) problems.Add($"weapon '{w.WeaponName}': {what}"); }
        for (int i = 0; i < store.Count; i++) Need(store[i].StoreIndex == i, store[i], $"sits at store index {i} but says {store[i].StoreIndex}");
        foreach (var w in unsold) Need(w.StoreIndex == -1 && w.OwnershipKey == null, w, "is not sold, so it has no store index and no ownership key");
        foreach (var w in store.Concat(unsold))
        {
            Need(w.Throw == null || w.Kind != WeaponKind.Melee, w, "only thrown weapons and launchers send something flying");
            Need(w.Kind != WeaponKind.Thrown || w.Throw != null, w, "a thrown weapon needs its throw figures");
            // A row without a throw passes. A fuse of 0 passes only with an impact trigger, as the
            // launcher's shell has.
            Need(w.Throw is not { } t || t.Speed > 0f && t.BlastRadius > 0f && (t.Fuse > 0f || t.ExplodeOnImpact), w, "a throw needs a speed, a blast radius and a fuse or an impact");
            Need(w.SpareClips >= 0 && w.Recoil >= 0f && w.RaiseTime > 0f, w, "spare clips and recoil cannot be negative; raising takes time");
            Need(!w.EndlessReserve || w.UsesAmmo, w, "only a gun with a magazine has a reserve to keep full");
            Need((w.ShortKey == null) == (w.ItemTypeName == null), w, "a short key and an item type go together");
            // Price and key must both be present or both absent: 0 with no key, or 2000 with one.
            // The grenade pack is exempt, costing 500 without a key.
            Need(w.Price == 0 == (w.OwnershipKey == null) || w.StoreIndex == GrenadePackIndex, w, "a weapon is bought (ownership key and price) or always owned (neither)");
        }
        if (store.Count > 1) Need(store[1].EndlessReserve, store[1], "the starting weapon (\"EW\" = 1) keeps an endless reserve");
        return problems;
    }
}
