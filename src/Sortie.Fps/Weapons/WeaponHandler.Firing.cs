using Sortie.Fps.Events;

namespace Sortie.Fps.Weapons;

public partial class WeaponHandler
{
    private const int MaxAttacksPerFrame = 8;
    private float nextAttackTime = float.NegativeInfinity;
    private bool attackedThisPress;

    /// <summary>The aim of the next attack: from the aim source along its forward direction.</summary>
    public AimRay CurrentAim() => new(AimSource!.Position, AimSource.Forward, Object);

    private void WireAttack(PlayerEventHub h)
    {
        h.Attack.StartCondition(CanStartAttack);
        h.Attack.Started += () =>
        {
            attackedThisPress = false;
            AdvanceAttack();
        };
    }

    // An attack needs a ready weapon and no reload, switch or death in the way; an empty clip asks for a reload.
    private bool CanStartAttack()
    {
        var h = Hub;
        if (CurrentWeapon == null || h.Reload.Active || h.SetWeapon.Active || h.Dead.Active) return false;
        if (CurrentWeapon.CanAttack) return true;
        DryFired?.Invoke(CurrentWeapon);
        h.AutoReload.Try();
        return false;
    }

    private void AdvanceAttack()
    {
        var h = Hub;
        var weapon = CurrentWeapon;
        if (!h.Attack.Active || weapon == null || h.SetWeapon.Active || h.Reload.Active) return;
        float now = Clock.Time;
        float interval = weapon.Info.ShotInterval;
        for (int i = 0; i < MaxAttacksPerFrame && now >= nextAttackTime; i++)
        {
            if (attackedThisPress && !weapon.Info.Automatic) return;
            if (!weapon.Attack(CurrentAim())) { OutOfAmmo(); return; }
            attackedThisPress = true;
            if (nextAttackTime < now - interval) nextAttackTime = now;
            nextAttackTime += interval;
            WeaponAttacked?.Invoke(weapon);
            if (!weapon.CanAttack) { OutOfAmmo(); return; }
        }
    }

    private void OutOfAmmo()
    {
        Hub.Attack.Stop();
        Hub.AutoReload.Try();
    }
}
