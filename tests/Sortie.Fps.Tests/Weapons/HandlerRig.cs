using Sortie.Engine;
using Sortie.Fps.Events;
using Sortie.Fps.Inventory;
using Sortie.Fps.Weapons;

namespace Sortie.Fps.Tests.Weapons;

/// <summary>A player without physics: hub, inventory, camera and a weapon handler over custom weapons that count their attacks.</summary>
internal sealed class HandlerRig
{
    public readonly PlayerEventHub Hub;
    public readonly WeaponHandler Handler;
    public readonly PlayerInventory Inventory;
    public readonly Dictionary<string, int> Attacks = new();

    public HandlerRig(params WeaponInfo[] infos)
    {
        var root = new SceneObject("player");
        Hub = root.AddComponent<PlayerEventHub>();
        Inventory = root.AddComponent<PlayerInventory>();
        var camera = new SceneObject("camera", root);
        foreach (var info in infos)
        {
            var obj = new SceneObject(info.Name, camera);
            var model = new SceneObject(info.Name + " model", obj);
            if (info.Kind == WeaponKind.Melee)
            {
                obj.AddComponent<MeleeStandIn>(w => { w.Info = info; w.Model = model; });
                continue;
            }
            // Attacks are counted under the weapon's name, starting from 0 when there is no entry
            // yet. Two weapons with the same name would share one count.
            obj.AddComponent<CustomWeapon>(w => { w.Info = info; w.Model = model; })
               .Used += _ => Attacks[info.Name] = Attacks.GetValueOrDefault(info.Name) + 1;
        }
        // Added last, when the weapon objects already hang under the camera for the handler to
        // find.
        Handler = root.AddComponent<WeaponHandler>();
    }

    public int AttacksOf(string name) => Attacks.GetValueOrDefault(name);

    /// <summary>
    /// A rate of 10 allows a shot every 0.1 s. Lowering takes 0.2 s and raising 0.3 s, so a switch
    /// between two such guns needs about 0.5 s, and waits in the tests have to be longer than that.
    /// </summary>
    public static WeaponInfo Gun(string name, float rate = 10f, int clip = 30, int spare = 60, bool automatic = true) => new()
    {
        Name = name, Kind = WeaponKind.Custom, FireRate = rate, ClipSize = clip, SpareAmmo = spare,
        Automatic = automatic, ReloadTime = 1f, LowerTime = 0.2f, RaiseTime = 0.3f,
    };

    private sealed class MeleeStandIn : Weapon
    {
        public override WeaponKind Kind => WeaponKind.Melee;
        protected override void Fire(AimRay aim) { }
    }
}
