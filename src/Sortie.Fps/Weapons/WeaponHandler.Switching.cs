/*
 * Changes weapons through the hub's SetWeapon activity, which spans lowering the old weapon and
 * raising the new one. Wield and StepWeapon only request a start; BeginSwitch then ends
 * conflicting activities and sets the timing. CurrentWeapon changes in Swap, once the lowering
 * time has passed, or in FinishSwitch if the activity ends sooner.
 */
using Sortie.Fps.Events;

namespace Sortie.Fps.Weapons;

public partial class WeaponHandler
{
    private Weapon? switchTarget;
    private bool switchSwapped;
    private float switchLowerTime;

    /// <summary>Wields the weapon of that exact name; false (and nothing changes) when there is none.</summary>
    public bool Wield(string name)
    {
        int index = IndexOf(name);
        if (index == 0) return false;
        // Asking for the weapon already in hand succeeds without a switch, unless one is under
        // way.
        return index == CurrentIndex && !Hub.SetWeapon.Active || Hub.SetWeapon.TryStart(index);
    }

    /// <summary>Starts the change to the weapon at <paramref name="index"/> (from 1; 0 puts the weapon away).</summary>
    public bool Wield(int index) => Hub.SetWeapon.TryStart(index);

    private bool StepWeapon(int direction)
    {
        int n = weapons.Count;
        if (n == 0) return false;
        int from = CurrentIndex == 0 ? (direction > 0 ? 0 : 1) : CurrentIndex;
        // Wraps in both directions: with 3 weapons, 3 steps forward to 1, and 1 steps back to 3.
        // From empty hands, forward gives the first and backward the last.
        int next = ((from - 1 + direction) % n + n) % n + 1;
        return next != CurrentIndex && Hub.SetWeapon.TryStart(next);
    }

    private void WireSwitching(PlayerEventHub h)
    {
        // Index 0 passes as long as a weapon is held, which is how it gets put away.
        h.SetWeapon.StartCondition((int index) => index >= 0 && index <= weapons.Count && index != CurrentIndex);
        h.SetWeapon.StartCondition(() => !h.Dead.Active);
        h.SetWeapon.Started += BeginSwitch;
        h.SetWeapon.Stopped += FinishSwitch;
    }

    private void BeginSwitch()
    {
        var h = Hub;
        h.Attack.Stop();
        h.Reload.Stop();
        h.Zoom.Stop();
        switchTarget = WeaponAt(h.SetWeapon.Argument);
        switchSwapped = false;
        switchLowerTime = CurrentWeapon?.Info.LowerTime ?? 0f;
        // Lowering for 0.3 and raising for 0.5 lasts 0.8 in total, with the swap at 0.3; a missing
        // weapon on either side adds nothing.
        float duration = switchLowerTime + (switchTarget?.Info.RaiseTime ?? 0f);
        h.SetWeapon.AutoDuration = duration;
        if (duration <= 0f) h.SetWeapon.Stop();
        else AdvanceSwitch();
    }

    private void AdvanceSwitch()
    {
        var activity = Hub.SetWeapon;
        if (activity.Active && !switchSwapped && activity.ActiveTime >= switchLowerTime) Swap();
    }

    private void FinishSwitch()
    {
        if (!switchSwapped) Swap();
    }

    // The lowered weapon's model goes, the raised one's appears.
    private void Swap()
    {
        switchSwapped = true;
        // The old weapon must be hidden before CurrentWeapon is replaced; a null target leaves the
        // hands empty.
        CurrentWeapon?.SetWielded(false);
        CurrentWeapon = switchTarget;
        CurrentWeapon?.SetWielded(true);
    }
}
