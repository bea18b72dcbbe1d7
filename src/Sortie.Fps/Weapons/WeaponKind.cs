namespace Sortie.Fps.Weapons;

/// <summary>The kind of a weapon; the numbers are the hub's CurrentWeaponType values.</summary>
public enum WeaponKind
{
    Custom = 0,
    Firearm = 1,
    Melee = 2,
    Thrown = 3,
}
