/*
 * Checks the rules by which a weapon handler accepts or refuses attacks, reloads and switches.
 * Tests make requests through the hub's activities and attempts, run simulated frames, and then
 * read the attack counts, clip, reserve and wielded weapon. The first weapon needs time to be
 * raised before it can act, so most tests start from Ready, which waits for that. Timings in the
 * tests are chosen to fall clearly inside or past a phase, such as the lowering, the raising or a
 * reload.
 */
using Sortie.Engine;
using Sortie.Fps.Weapons;

namespace Sortie.Fps.Tests.Weapons;

public class WeaponHandlerTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Returns a runtime with the rig's first weapon already raised. The caller owns the runtime
    /// and has to dispose it, as the tests do with a using declaration.
    /// </summary>
    private static (GameRuntime, HandlerRig) Ready(params WeaponInfo[] infos)
    {
        var rt = new GameRuntime();
        var rig = new HandlerRig(infos);
        rt.RunSeconds(0.6f, Frame); // the first weapon is raised
        return (rt, rig);
    }

    [Fact]
    public void Attack_held_fires_at_the_weapons_rate_and_stops_on_release()
    {
        var (rt, rig) = Ready(HandlerRig.Gun("Rifle", rate: 10f));
        using var _ = rt;
        rig.Hub.Attack.TryStart();
        rt.RunSeconds(1f, Frame);
        int held = rig.AttacksOf("Rifle");
        rig.Hub.Attack.TryStop();
        rt.RunSeconds(1f, Frame);
        // At 10 shots a second the rounds go off at 0, 0.1 and so on. That makes 10 in the second,
        // or 11 if the one due at 1.0 s still falls in the run.
        Assert.InRange(held, 10, 11);
        Assert.Equal(held, rig.AttacksOf("Rifle"));
    }

    [Fact]
    public void A_single_shot_weapon_fires_once_per_press()
    {
        var (rt, rig) = Ready(HandlerRig.Gun("Pistol", rate: 20f, automatic: false));
        using var _ = rt;
        for (int press = 0; press < 3; press++)
        {
            rig.Hub.Attack.TryStart();
            // At a rate of 20, half a second would give about ten rounds if holding the trigger
            // repeated the shot.
            rt.RunSeconds(0.5f, Frame);
            rig.Hub.Attack.TryStop();
            // A frame passes between release and the next press, so that the two are seen as
            // separate.
            rt.Step(Frame);
        }
        Assert.Equal(3, rig.AttacksOf("Pistol"));
    }

    [Fact]
    public void A_reload_cannot_start_with_a_full_clip_or_without_spare_rounds()
    {
        var (rt, rig) = Ready(HandlerRig.Gun("Rifle", clip: 5, spare: 3));
        using var _ = rt;
        // The clip starts full with 5 rounds, so the refusal here has nothing to do with the spare
        // rounds.
        Assert.False(rig.Hub.Reload.TryStart());

        rig.Handler.CurrentWeapon!.Clip = 1;
        Assert.True(rig.Hub.Reload.TryStart());
        // A reload in progress blocks the attack.
        Assert.False(rig.Hub.Attack.TryStart());
        rt.RunSeconds(1.1f, Frame);
        Assert.False(rig.Hub.Reload.Active);
        // Four rounds were missing but only 3 were spare, so the clip goes from 1 to 4 and the
        // reserve to 0.
        Assert.Equal(4, rig.Handler.CurrentWeapon.Clip);
        Assert.Equal(0, rig.Inventory.AmmoOf("Rifle"));

        // The clip is empty now, but with no rounds in reserve the reload must still be refused.
        rig.Handler.CurrentWeapon.Clip = 0;
        Assert.False(rig.Hub.Reload.TryStart());
    }

    [Fact]
    public void An_empty_clip_stops_the_attack_and_reloads_by_itself_unless_switched_off()
    {
        var (rt, rig) = Ready(HandlerRig.Gun("Rifle", rate: 20f, clip: 3, spare: 30));
        using var _ = rt;
        rig.Hub.Attack.TryStart();
        // Three rounds at 20 a second are gone after about 0.1 s, so the rest of the run covers
        // the stop and the start of the reload, with the trigger still held.
        rt.RunSeconds(0.5f, Frame);
        Assert.Equal(3, rig.AttacksOf("Rifle"));
        Assert.False(rig.Hub.Attack.Active);
        Assert.True(rig.Hub.Reload.Active);
        rt.RunSeconds(1.1f, Frame);
        Assert.Equal(3, rig.Handler.CurrentWeapon!.Clip);

        // Spare rounds remain, so from here on only this switch can keep the reload from starting.
        rig.Handler.AutoReloadEnabled = false;
        rig.Hub.Attack.TryStart();
        rt.RunSeconds(0.5f, Frame);
        Assert.False(rig.Hub.Reload.Active);
        Assert.False(rig.Hub.AutoReload.Try());
    }

    [Fact]
    public void An_endless_reserve_reloads_without_spare_rounds_and_takes_none()
    {
        var (rt, rig) = Ready(HandlerRig.Gun("Pistol", clip: 4, spare: 0) with { EndlessReserve = true });
        using var _ = rt;
        for (int clip = 0; clip < 3; clip++)
        {
            rig.Hub.Attack.TryStart();
            rt.RunSeconds(0.5f, Frame);
            Assert.True(rig.Hub.Reload.Active);
            rt.RunSeconds(1.1f, Frame);
        }
        // Three clips of 4 make 12 shots. The last reload has filled the clip again, and the
        // reserve is still 0 because nothing was taken from it.
        Assert.Equal((12, 4, 0), (rig.AttacksOf("Pistol"), rig.Handler.CurrentWeapon!.Clip, rig.Inventory.AmmoOf("Pistol")));
    }

    [Fact]
    public void Asking_to_fire_an_empty_gun_that_cannot_reload_is_heard_as_a_dry_fire()
    {
        var (rt, rig) = Ready(HandlerRig.Gun("Rifle", rate: 20f, clip: 2, spare: 0));
        using var _ = rt;
        int dry = 0;
        rig.Handler.DryFired += _ => dry++;
        rig.Hub.Attack.TryStart();
        rt.RunSeconds(0.5f, Frame);
        // Running out in the middle of an attack does not count as a dry fire. Only a refused
        // request to start does, so the two below bring the count to 2.
        Assert.Equal((2, 0), (rig.AttacksOf("Rifle"), dry));
        Assert.False(rig.Hub.Attack.TryStart());
        Assert.False(rig.Hub.Attack.TryStart());
        Assert.Equal(2, dry);
    }

    [Fact]
    public void A_melee_weapon_never_reloads_by_itself()
    {
        // The knife has no clip, so its round count of zero must not be mistaken for an empty gun.
        var knife = HandlerRig.Gun("Knife") with { Kind = WeaponKind.Melee, ClipSize = 0 };
        var (rt, rig) = Ready(knife);
        using var _ = rt;
        Assert.Equal("Knife", rig.Hub.CurrentWeaponName.Get());
        Assert.Equal((int)WeaponKind.Melee, rig.Hub.CurrentWeaponType.Get());
        Assert.False(rig.Handler.MayReloadAutomatically());
    }

    [Fact]
    public void Wield_by_name_switches_over_time_and_an_unknown_name_changes_nothing()
    {
        var (rt, rig) = Ready(HandlerRig.Gun("Pistol"), HandlerRig.Gun("Shotgun"));
        using var _ = rt;
        var pistol = rig.Handler.Weapons[0];
        var shotgun = rig.Handler.Weapons[1];
        // Names are matched with case, so the lower-case form counts as unknown and no switch
        // begins.
        Assert.False(rig.Hub.WieldByName.Try("shotgun"));
        Assert.False(rig.Hub.SetWeapon.Active);
        Assert.Same(pistol, rig.Handler.CurrentWeapon);

        Assert.True(rig.Hub.WieldByName.Try("Shotgun"));
        // Attacks are refused as soon as the switch starts, before the old weapon has gone.
        Assert.False(rig.Hub.Attack.TryStart());
        rt.RunSeconds(0.1f, Frame);
        Assert.True(pistol.Model!.ActiveSelf);             // still lowering
        // This is 0.25 s into the switch, by which time the models have been exchanged but the new
        // weapon is not yet ready.
        rt.RunSeconds(0.15f, Frame);
        Assert.False(pistol.Model.ActiveSelf);
        Assert.True(shotgun.Model!.ActiveSelf);
        Assert.True(rig.Hub.SetWeapon.Active);             // raising
        rt.RunSeconds(0.3f, Frame);
        Assert.False(rig.Hub.SetWeapon.Active);
        Assert.Equal("Shotgun", rig.Hub.CurrentWeaponName.Get());
        // The index counts from 1, so the second weapon in the list is 2, although it is
        // Weapons[1].
        Assert.Equal(2, rig.Hub.CurrentWeaponIndex.Get());
    }

    [Fact]
    public void Next_and_previous_wrap_around_the_weapon_list()
    {
        var (rt, rig) = Ready(HandlerRig.Gun("A"), HandlerRig.Gun("B"), HandlerRig.Gun("C"));
        using var _ = rt;
        var seen = new List<string>();
        // Starting at A, three steps forward give B, C and A again, which wraps at the end. One
        // step back from A gives C, which wraps at the start.
        foreach (var next in new[] { true, true, true, false })
        {
            Assert.True(next ? rig.Hub.SetNextWeapon.Try() : rig.Hub.SetPrevWeapon.Try());
            // Each switch must finish before the next request, so the wait covers both lowering
            // and raising.
            rt.RunSeconds(0.6f, Frame);
            seen.Add(rig.Hub.CurrentWeaponName.Get());
        }
        Assert.Equal(new[] { "B", "C", "A", "C" }, seen);
    }

    [Fact]
    public void Reload_events_reach_the_weapon_object_in_order_and_a_switch_cancels_the_refill()
    {
        var info = HandlerRig.Gun("Rifle", clip: 10) with
        {
            ReloadTime = 1f,
            ReloadEvents = new[] { new ReloadEvent(0.2f, "MagOut"), new ReloadEvent(0.7f, "MagIn") },
        };
        var (rt, rig) = Ready(info, HandlerRig.Gun("Pistol"));
        using var _ = rt;
        var listener = rig.Handler.Weapons[0].Object.AddComponent<EventListener>();
        var rifle = rig.Handler.Weapons[0];
        rifle.Clip = 2;
        rig.Hub.Reload.TryStart();
        rt.RunSeconds(1.1f, Frame);
        // Both events must arrive once each and in the order of their times.
        Assert.Equal(new[] { "MagOut", "MagIn" }, listener.Heard);
        Assert.Equal(10, rifle.Clip);

        rifle.Clip = 2;
        rig.Hub.Reload.TryStart();
        // The switch comes after the first event at 0.2 but before the reload is complete, so the
        // refill is still outstanding.
        rt.RunSeconds(0.3f, Frame);
        rig.Hub.WieldByName.Try("Pistol");
        rt.RunSeconds(1.5f, Frame);
        // The 1.5 s wait is longer than the whole reload, so a refill that was merely delayed
        // would show up here.
        Assert.Equal(2, rifle.Clip);
    }

    [Fact]
    public void A_weapon_with_an_unsound_row_is_left_out_with_a_log_line()
    {
        // The runtime is made here and not by Ready, because the log has to be captured from the
        // start for its lines to be read.
        using var rt = new GameRuntime(new RuntimeOptions { CaptureLog = true });
        var rig = new HandlerRig(HandlerRig.Gun("Broken", rate: 0f), HandlerRig.Gun("Good"));
        rt.RunSeconds(0.6f, Frame);
        // A fire rate of 0 rules out the first row only. The next sound weapon is kept and becomes
        // the one wielded.
        Assert.Single(rig.Handler.Weapons);
        Assert.Equal("Good", rig.Hub.CurrentWeaponName.Get());
        Assert.Contains(rt.Log.Lines, l => l.Contains("Broken") && l.Contains("fire rate"));
    }

    /// <summary>
    /// Records the reload events that reach the weapon object. The methods are found by the names
    /// given in the ReloadEvent rows, so their names must match those strings.
    /// </summary>
    private sealed class EventListener : Behaviour
    {
        public readonly List<string> Heard = new();
        public void MagOut() => Heard.Add("MagOut");
        public void MagIn() => Heard.Add("MagIn");
    }
}
