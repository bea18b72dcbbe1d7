using Sortie.Engine;
using Sortie.Fps.Events;
using Sortie.Fps.Inventory;

namespace Sortie.Fps.Weapons;

/// <summary>
/// The player's weapons, in the order of the weapon objects under the player: which one is wielded,
/// switching (the hub's SetWeapon activity: lower, then raise), attacking at the weapon's rate while
/// Attack is active, and reloading (manual, and automatic when the clip runs dry).
/// Answers the hub's attempts SetNextWeapon, SetPrevWeapon, WieldByName and AutoReload.
/// </summary>
public partial class WeaponHandler : Behaviour
{
    private readonly List<Weapon> weapons = new();
    private PlayerEventHub? hub;

    /// <summary>Reload by itself when the clip runs dry (through the hub's AutoReload attempt).</summary>
    public bool AutoReloadEnabled = true;

    /// <summary>The weapon wielded at the start, counted from 1; 0 starts empty-handed.</summary>
    public int StartWeapon = 1;

    /// <summary>Where shots start and which way they go: the camera. Defaults to the player's first child.</summary>
    public Transform? AimSource;

    public IReadOnlyList<Weapon> Weapons => weapons;
    public Weapon? CurrentWeapon { get; private set; }
    /// <summary>Index of the current weapon counted from 1; 0 with none.</summary>
    public int CurrentIndex => CurrentWeapon == null ? 0 : weapons.IndexOf(CurrentWeapon) + 1;

    public PlayerEventHub Hub => hub ?? throw new InvalidOperationException("the weapon handler needs a player event hub above it");
    public PlayerInventory? Inventory { get; private set; }

    /// <summary>Heard after every attack of the current weapon (camera recoil listens).</summary>
    public event Action<Weapon>? WeaponAttacked;

    /// <summary>Heard each time Attack is asked for while the current weapon's clip is empty (the empty click listens).</summary>
    public event Action<Weapon>? DryFired;

    protected override void Created()
    {
        hub = GetComponentInParent<PlayerEventHub>();
        Inventory = GetComponentInParent<PlayerInventory>();
        AimSource ??= Object.Children.Count > 0 ? Object.Children[0].Transform : Transform;
        CollectWeapons();
        if (hub == null) { Log.Line($"{Object.Name}: the weapon handler found no player event hub"); return; }
        WireHub(hub);
    }

    protected override void Started()
    {
        if (StartWeapon > 0 && hub != null) hub.SetWeapon.TryStart(StartWeapon);
    }

    protected override void Tick()
    {
        if (hub == null) return;
        AdvanceSwitch();
        AdvanceReload();
        AdvanceAttack();
    }

    /// <summary>The index (from 1) of the weapon of that exact name; 0 when there is none.</summary>
    public int IndexOf(string name) => weapons.FindIndex(w => w.WeaponName == name) + 1;

    public Weapon? WeaponAt(int index) => index >= 1 && index <= weapons.Count ? weapons[index - 1] : null;

    /// <summary>
    /// Whether the handler may reload by itself now; the game replaces the answer. Default: not when
    /// switched off, empty-handed or holding a melee weapon; otherwise the result of starting Reload.
    /// </summary>
    public virtual bool MayReloadAutomatically()
    {
        if (!AutoReloadEnabled || CurrentWeapon == null || CurrentWeapon.Kind == WeaponKind.Melee) return false;
        return Hub.Reload.TryStart();
    }

    private void CollectWeapons()
    {
        foreach (var w in Object.GetComponentsInChildren<Weapon>(includeInactive: true))
        {
            var problems = w.HasInfo ? w.Info.Validate() : new[] { $"weapon '{w.Object.Name}' has no weapon info" };
            foreach (var p in problems) Log.Line($"WeaponHandler: {p}; the weapon is left out");
            if (problems.Count > 0) continue;
            w.Handler = this;
            w.Load();
            if (w.Info.SpareAmmo > 0) Inventory?.AddAmmo(w.WeaponName, w.Info.SpareAmmo);
            w.SetWielded(false);
            weapons.Add(w);
        }
    }

    private void WireHub(PlayerEventHub h)
    {
        h.CurrentWeaponName.Provide(() => CurrentWeapon?.WeaponName ?? "");
        h.CurrentWeaponIndex.Provide(() => CurrentIndex);
        h.CurrentWeaponType.Provide(() => CurrentWeapon == null ? -1 : (int)CurrentWeapon.Kind);
        h.SetNextWeapon.Answer(() => StepWeapon(+1));
        h.SetPrevWeapon.Answer(() => StepWeapon(-1));
        h.WieldByName.Answer(Wield);
        h.AutoReload.Answer(MayReloadAutomatically);
        WireSwitching(h);
        WireAttack(h);
        WireReload(h);
    }
}
