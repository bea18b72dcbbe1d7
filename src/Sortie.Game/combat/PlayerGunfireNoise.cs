using Sortie.Agents.Perception;
using Sortie.Engine;
using Sortie.Fps.Weapons;

namespace Sortie.Game.Combat;

/// <summary>Every shot of the player's firearms is a gunshot the enemies can hear. On the player's root.</summary>
public sealed class PlayerGunfireNoise : Behaviour
{
    private WeaponHandler? weapons;

    protected override void Started()
    {
        weapons = GetComponentInChildren<WeaponHandler>(true);
        if (weapons != null) weapons.WeaponAttacked += Heard;
    }

    protected override void Destroyed()
    {
        if (weapons != null) weapons.WeaponAttacked -= Heard;
    }

    private void Heard(Weapon weapon)
    {
        if (weapon.Kind == WeaponKind.Firearm) AgentNoise.Gunshot(Transform.Position, Object);
    }
}
