using Sortie.Fps.Events;

namespace Sortie.Fps.Weapons;

public partial class WeaponHandler
{
    private Weapon? reloading;
    private int reloadEventsSent;
    private float reloadStartedAt;

    /// <summary>A reload can start for a weapon that uses ammunition, whose clip is not full, with spare rounds left (or an endless reserve).</summary>
    public bool CanReload()
    {
        var w = CurrentWeapon;
        var h = Hub;
        if (w == null || h.SetWeapon.Active || h.Dead.Active || !w.Info.UsesAmmo || w.ClipFull) return false;
        return w.HasSpareRounds(Inventory);
    }

    private void WireReload(PlayerEventHub h)
    {
        h.Reload.StartCondition(CanReload);
        h.Reload.Started += BeginReload;
        h.Reload.Stopped += FinishReload;
    }

    private void BeginReload()
    {
        var h = Hub;
        h.Attack.Stop();
        reloading = CurrentWeapon;
        reloadEventsSent = 0;
        reloadStartedAt = Clock.Time;
        float time = reloading!.Info.ReloadTime;
        h.Reload.AutoDuration = time;
        // FinishReload reads the fields set above, so they must be in place before this stop.
        if (time <= 0f) h.Reload.Stop();
    }

    private void AdvanceReload()
    {
        if (Hub.Reload.Active) SendReloadEvents(Hub.Reload.ActiveTime);
    }

    // A reload that ran its full time fills the clip; one cut short (switch, death) does not.
    private void FinishReload()
    {
        var weapon = reloading;
        reloading = null;
        if (weapon == null || weapon != CurrentWeapon) return;
        // The small tolerance absorbs rounding: a 2 second reload stopped at 1.99995 still counts,
        // one stopped at 1.5 does not.
        if (Clock.Time - reloadStartedAt + 1e-4f < weapon.Info.ReloadTime) return;
        // Sends messages no frame got to, ahead of the refill; the weapon is passed along because
        // the field is already null.
        SendReloadEvents(float.PositiveInfinity, weapon);
        weapon.Refill(Inventory);
    }

    private void SendReloadEvents(float upTo, Weapon? weapon = null)
    {
        weapon ??= reloading;
        if (weapon == null) return;
        var events = weapon.Info.ReloadEvents;
        // Stops at the first event still to come, so events need ascending times.
        while (reloadEventsSent < events.Count && events[reloadEventsSent].Time <= upTo)
            weapon.Object.Send(events[reloadEventsSent++].Message);
    }
}
