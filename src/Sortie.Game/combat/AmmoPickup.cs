using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Fps.Inventory;
using Sortie.Fps.Weapons;

namespace Sortie.Game.Combat;

/// <summary>
/// A fallen enemy's gun lying as a pick-up: it turns in place, and the player walking into it takes
/// one magazine's worth of spare rounds for every gun carried that runs on a finite reserve, hears
/// the pick-up and reads a short notice.
/// </summary>
public sealed class AmmoPickup : Behaviour
{
    public const string PlayerTag = "Player";

    /// <summary>The model that turns.</summary>
    public SceneObject? model;
    public float DegreesPerSecond = 120f;

    public bool Taken { get; private set; }

    protected override void Tick() => model?.Transform.Rotate(Vector3.UnitY, DegreesPerSecond * DeltaTime);

    protected override void TriggerEntered(Collider other)
    {
        if (Taken || other.Object.Tag != PlayerTag) return;
        var handler = other.Object.GetComponentInChildren<WeaponHandler>();
        var inventory = other.Object.GetComponent<PlayerInventory>() ?? handler?.Inventory;
        if (handler == null || inventory == null) return;
        Taken = true;
        int rounds = GiveTo(handler, inventory);
        FindObjectOfType<AmmoNotice>()?.PickedUp(rounds);
        Object.Destroy();
    }

    /// <summary>Gives every finite-reserve gun of the handler a magazine of spare rounds; returns what the wielded one got.</summary>
    public static int GiveTo(WeaponHandler handler, PlayerInventory inventory)
    {
        int wielded = 0;
        foreach (var w in handler.Weapons)
        {
            if (!w.Info.UsesAmmo || w.Info.EndlessReserve) continue;
            inventory.AddAmmo(w.WeaponName, w.Info.ClipSize);
            if (w == handler.CurrentWeapon) wielded = w.Info.ClipSize;
        }
        return wielded;
    }
}
