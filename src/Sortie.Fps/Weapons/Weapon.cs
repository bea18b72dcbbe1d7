using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Audio;
using Sortie.Fps.Inventory;

namespace Sortie.Fps.Weapons;

/// <summary>
/// A weapon the player carries: its tuning (<see cref="Info"/>), its clip and its first-person model
/// (a child object shown while it is wielded). The weapon handler decides when it attacks;
/// the kinds (firearm, melee, thrown, custom) decide what an attack does.
/// </summary>
public abstract class Weapon : Behaviour
{
    private WeaponInfo? info;

    public WeaponInfo Info
    {
        get => info ?? throw new InvalidOperationException($"{Object.Name} has no weapon info");
        set => info = value;
    }

    public bool HasInfo => info != null;

    /// <summary>The weapon's name: its object's name, which wield by name looks for.</summary>
    public string WeaponName => Object.Name;

    public abstract WeaponKind Kind { get; }

    /// <summary>The model shown while wielded; null: the weapon has none.</summary>
    public SceneObject? Model;

    /// <summary>Rounds in the clip.</summary>
    public int Clip;

    /// <summary>Played once per attack on <see cref="Source"/> (the object's own audio source when not set).</summary>
    public AudioClip? AttackSound;
    public AudioSource? Source;

    public WeaponHandler? Handler { get; internal set; }

    public bool IsWielded { get; private set; }

    /// <summary>Heard after every attack, with the aim it used (recoil and sounds listen here).</summary>
    public event Action<Weapon, AimRay>? Attacked;

    /// <summary>Ready to attack: loaded, or a weapon that needs no ammunition.</summary>
    public virtual bool CanAttack => !Info.UsesAmmo || Clip > 0;

    public bool ClipFull => !Info.UsesAmmo || Clip >= Info.ClipSize;

    /// <summary>Fills the clip at the start of a mission.</summary>
    public void Load() => Clip = Info.ClipSize;

    /// <summary>Shows or hides the model; the handler calls it when wielding and lowering.</summary>
    public virtual void SetWielded(bool wielded)
    {
        IsWielded = wielded;
        Model?.SetActive(wielded);
    }

    /// <summary>One attack along <paramref name="aim"/>: uses a round, then <see cref="Fire"/>.</summary>
    public bool Attack(AimRay aim)
    {
        if (!CanAttack) return false;
        if (Info.UsesAmmo) Clip--;
        Fire(aim);
        if (AttackSound != null && (Source ??= GetComponent<AudioSource>()) != null) Source!.PlayOneShot(AttackSound);
        Attacked?.Invoke(this, aim);
        return true;
    }

    /// <summary>Spare rounds there are to reload from: the inventory's, or any number with an endless reserve.</summary>
    public bool HasSpareRounds(PlayerInventory? inventory) =>
        Info.UsesAmmo && (Info.EndlessReserve || inventory != null && inventory.AmmoOf(WeaponName) > 0);

    /// <summary>Refills the clip from the inventory's spare rounds (an endless reserve takes none); true when a round went in.</summary>
    public bool Refill(PlayerInventory? inventory)
    {
        if (!Info.UsesAmmo || ClipFull) return false;
        if (Info.EndlessReserve)
        {
            Clip = Info.ClipSize;
            return true;
        }
        if (inventory == null) return false;
        int taken = inventory.TakeAmmo(WeaponName, Info.ClipSize - Clip);
        Clip += taken;
        return taken > 0;
    }

    /// <summary>What one attack does.</summary>
    protected abstract void Fire(AimRay aim);

    /// <summary>A direction scattered inside a cone of <paramref name="spreadDegrees"/> around <paramref name="forward"/>.</summary>
    protected static Vector3 Scatter(Vector3 forward, float spreadDegrees)
    {
        if (spreadDegrees <= 0f) return forward;
        float angle = MathF.Sqrt(Rand.Range(0f, 1f)) * spreadDegrees * MathUtil.Deg2Rad;
        float around = Rand.Range(0f, MathF.Tau);
        var side = MathF.Abs(forward.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward)) : Vector3.UnitX;
        var up = Vector3.Cross(forward, side);
        var offset = side * MathF.Cos(around) + up * MathF.Sin(around);
        return Vector3.Normalize(forward * MathF.Cos(angle) + offset * MathF.Sin(angle));
    }
}

/// <summary>Where an attack starts and where it goes, and who makes it.</summary>
public readonly record struct AimRay(Vector3 Origin, Vector3 Direction, SceneObject? Attacker);
