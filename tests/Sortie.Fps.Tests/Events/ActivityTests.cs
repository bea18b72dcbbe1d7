/*
 * Pins down the contract of the hub's activities, attempts, values and messages, using a bare
 * `PlayerEventHub` with no weapons or input attached. Activities are started and stopped through
 * their `Try` methods, which report refusals, while `Stop` ends one directly. Tests that involve
 * durations advance the runtime's clock, since the time limits are measured in game time.
 */
using Sortie.Engine;
using Sortie.Fps.Events;

namespace Sortie.Fps.Tests.Events;

public class ActivityTests
{
    [Fact]
    public void Start_conditions_refuse_a_start_and_listeners_hear_only_real_changes()
    {
        using var rt = new GameRuntime();
        var hub = new SceneObject("player").AddComponent<PlayerEventHub>();
        bool clipFull = true;
        // The condition is evaluated at each attempt, so changing the captured `clipFull` later is
        // enough to let the same activity start.
        hub.Reload.StartCondition(() => !clipFull);
        var heard = new List<string>();
        hub.Reload.Started += () => heard.Add("started");
        hub.Reload.Stopped += () => heard.Add("stopped");

        Assert.False(hub.Reload.TryStart());
        clipFull = false;
        Assert.True(hub.Reload.TryStart());
        Assert.False(hub.Reload.TryStart()); // already active
        hub.Reload.Stop();
        // The second stop finds the activity inactive and must raise no event, which keeps the
        // heard list at two entries.
        hub.Reload.Stop();
        Assert.Equal(new[] { "started", "stopped" }, heard);
    }

    [Fact]
    public void A_minimum_duration_holds_a_try_stop_back_and_an_automatic_duration_stops_by_itself()
    {
        using var rt = new GameRuntime();
        var hub = new SceneObject("player").AddComponent<PlayerEventHub>();
        hub.Jump.MinDuration = 0.3f;
        hub.SetWeapon.AutoDuration = 0.5f;
        hub.Jump.TryStart();
        hub.SetWeapon.TryStart(2);
        // After 0.2 s the jump is still inside its 0.3 s minimum; at 0.55 s in total both that and
        // the 0.5 s automatic duration have passed.
        rt.RunSeconds(0.2f, 0.05f);
        Assert.False(hub.Jump.TryStop());
        Assert.True(hub.SetWeapon.Active);
        rt.RunSeconds(0.35f, 0.05f);
        Assert.True(hub.Jump.TryStop());
        Assert.False(hub.SetWeapon.Active);
        // The argument outlives the activity, so the weapon number can still be read after the
        // automatic stop.
        Assert.Equal(2, hub.SetWeapon.Argument);
    }

    [Fact]
    public void A_refused_start_with_an_argument_keeps_the_previous_argument()
    {
        using var rt = new GameRuntime();
        var hub = new SceneObject("player").AddComponent<PlayerEventHub>();
        hub.SetWeapon.StartCondition((int i) => i is >= 1 and <= 3);
        Assert.True(hub.SetWeapon.TryStart(3));
        hub.SetWeapon.Stop();
        // 9 lies outside 1 to 3, and the refusal must leave the 3 from the earlier start in place.
        Assert.False(hub.SetWeapon.TryStart(9));
        Assert.Equal(3, hub.SetWeapon.Argument);
    }

    [Fact]
    public void Attempts_and_values_go_to_their_provider()
    {
        using var rt = new GameRuntime();
        var hub = new SceneObject("player").AddComponent<PlayerEventHub>();
        Assert.False(hub.WieldByName.Try("2Pistol")); // nobody answers yet
        string current = "1Knife";
        // The answer's return value becomes the result of `Try`, and `current` changes only on a
        // match, so the failed attempt leaves the knife in place.
        hub.WieldByName.Answer(name => { if (name != "2Pistol") return false; current = name; return true; });
        hub.CurrentWeaponName.Provide(() => current);
        Assert.False(hub.WieldByName.Try("9Nothing"));
        Assert.Equal("1Knife", hub.CurrentWeaponName.Get());
        Assert.True(hub.WieldByName.Try("2Pistol"));
        Assert.Equal("2Pistol", hub.CurrentWeaponName.Get());

        hub.Pause.Set(true);
        Assert.True(hub.Pause.Get());
        float stomp = 0;
        hub.CameraGroundStomp.Received += s => stomp = s;
        hub.CameraGroundStomp.Send(0.5f);
        Assert.Equal(0.5f, stomp);
    }
}
