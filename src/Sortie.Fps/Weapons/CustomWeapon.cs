namespace Sortie.Fps.Weapons;

/// <summary>A weapon whose attack is the game's own: listeners of <see cref="Used"/> or a subclass of <see cref="Fire"/>.</summary>
public class CustomWeapon : Weapon
{
    public override WeaponKind Kind => WeaponKind.Custom;

    public event Action<AimRay>? Used;

    protected override void Fire(AimRay aim) => Used?.Invoke(aim);
}
