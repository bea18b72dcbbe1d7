/*
 * Tests the enter, stay and exit messages sent when a collider overlaps a trigger. Most tests use
 * Fixture, which sets a static zone and a kinematic crate apart, gives each a TriggerLog, and
 * moves the crate in and out with MoveCrate. The assertions then read the logs, whose order shows
 * the order of delivery. Tests that need falling bodies or only static shapes build their own
 * scene.
 */
using System.Numerics;
using Sortie.Engine.Physics;

namespace Sortie.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>A static trigger zone and a kinematic crate moved into it, each with a log.</summary>
    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the runtime already exists when
        /// the zone and the crate are created.
        /// </summary>
        public readonly GameRuntime Runtime = new();
        public readonly SceneObject Zone, Crate;
        public readonly TriggerLog ZoneLog, CrateLog;

        public Fixture()
        {
            Zone = Scenery.Box("zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
            ZoneLog = Zone.AddComponent<TriggerLog>();
            Crate = Scenery.Box("crate", new Vector3(10, 0, 0), Vector3.One);
            Crate.AddBody(kinematic: true);
            CrateLog = Crate.AddComponent<TriggerLog>();
            // Lets the scene settle with the crate at 10, well outside the zone, which reaches
            // only to 2.
            Runtime.RunFrames(3);
        }

        /// <summary>
        /// Jumps the crate to its new place and runs three frames so that the change of overlap is
        /// noticed and delivered before the caller reads the logs.
        /// </summary>
        public void MoveCrate(float x) { Crate.Transform.Position = new Vector3(x, 0, 0); Runtime.RunFrames(3); }
        public void Dispose() => Runtime.Dispose();
    }

    [Fact]
    public void Entering_staying_and_leaving_reach_the_behaviours_of_both_objects()
    {
        using var f = new Fixture();

        f.MoveCrate(0);
        int staysInside = f.ZoneLog.Count("stay crate");
        f.MoveCrate(10);

        Assert.Equal("enter crate", f.ZoneLog.Events[0]);
        Assert.Equal("exit crate", f.ZoneLog.Events[^1]);
        Assert.True(staysInside >= 1);
        // The log holds one enter, the stays and one exit; if the total less 2 equals the stays
        // counted before leaving, no stay came after the crate was moved out.
        Assert.Equal(f.ZoneLog.Events.Count - 2, staysInside);
        Assert.Equal(f.ZoneLog.Events.Select(e => e.Replace("crate", "zone")), f.CrateLog.Events);
    }

    [Fact]
    public void Stay_is_delivered_on_every_physics_step_while_inside()
    {
        using var f = new Fixture();
        f.MoveCrate(0);
        int before = f.ZoneLog.Count("stay crate");

        // Ten frames of 0.1 s with five steps of 0.02 s each. Counting 50 rather than 10 shows
        // that stays follow physics steps, not frames.
        f.Runtime.RunSeconds(1f, 0.1f); // 50 steps

        Assert.Equal(before + 50, f.ZoneLog.Count("stay crate"));
    }

    /// <summary>
    /// The names must match the cases of the switch below; one without a case would remove nothing,
    /// and the missing exit would fail the test.
    /// </summary>
    public static TheoryData<string> Removals => new() { "disable collider", "deactivate object", "destroy object", "destroy zone", "disable zone" };

    [Theory]
    [MemberData(nameof(Removals))]
    public void A_collider_taken_away_while_inside_exits_on_both_sides(string removal)
    {
        using var f = new Fixture();
        f.MoveCrate(0);

        switch (removal)
        {
            case "disable collider": f.Crate.GetComponent<BoxCollider>()!.Enabled = false; break;
            case "deactivate object": f.Crate.SetActive(false); break;
            case "destroy object": f.Crate.Destroy(); break;
            case "destroy zone": f.Zone.Destroy(); break;
            case "disable zone": f.Zone.GetComponent<BoxCollider>()!.Enabled = false; break;
        }
        f.Runtime.RunFrames(3);

        // The logs are held by the fixture, so they can be read even when their object was
        // destroyed; the side taken away must hear its exit too.
        Assert.Equal(1, f.ZoneLog.Count("exit crate"));
        Assert.Equal(1, f.CrateLog.Count("exit zone"));
        Assert.Equal("exit crate", f.ZoneLog.Events[^1]);
    }

    [Fact]
    public void A_trigger_never_stops_a_falling_body()
    {
        using var rt = new GameRuntime();
        Scenery.Floor();
        var zone = Scenery.Box("zone", new Vector3(0, 2, 0), new Vector3(4, 1, 4), trigger: true);
        var log = zone.AddComponent<TriggerLog>();
        var ball = Scenery.Ball("ball", new Vector3(0, 5, 0), 0.25f);
        ball.AddBody();

        rt.RunSeconds(3f);

        // The ball has a radius of 0.25 and must come to rest on the floor at about that height,
        // having passed through the zone between 2.5 and 1.5.
        Assert.InRange(ball.Transform.Position.Y, 0.2f, 0.26f);
        // Stays are left out because their number depends on how many steps the fall through the
        // zone takes.
        Assert.Equal(new[] { "enter ball", "exit ball" }, log.Events.Where(e => !e.StartsWith("stay")));
    }

    [Fact]
    public void Two_static_colliders_never_report_each_other()
    {
        using var rt = new GameRuntime();
        var zone = Scenery.Box("zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        var log = zone.AddComponent<TriggerLog>();
        // Both this pillar and the other zone lie inside the first zone, but nothing here has a
        // body, so no messages are due.
        Scenery.Box("pillar", Vector3.Zero, Vector3.One);
        Scenery.Box("other zone", Vector3.One, Vector3.One, trigger: true);

        rt.RunFrames(10);

        Assert.Empty(log.Events);
    }

    [Fact]
    public void Two_triggers_report_their_pair_once_to_each_object()
    {
        using var f = new Fixture();
        // Now either collider could report the pair as the trigger, which would show up as doubled
        // messages.
        f.Crate.GetComponent<BoxCollider>()!.IsTrigger = true;

        f.MoveCrate(0);

        Assert.Equal(1, f.ZoneLog.Count("enter crate"));
        Assert.Equal(1, f.CrateLog.Count("enter zone"));
        Assert.Equal(f.ZoneLog.Count("stay crate"), f.CrateLog.Count("stay zone"));
    }

    private sealed class Faulty : Behaviour
    {
        protected internal override void TriggerEntered(Collider other) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_throwing_receiver_is_logged_and_the_others_still_hear_the_message()
    {
        using var f = new Fixture();
        f.Zone.AddComponent<Faulty>();
        // Added after Faulty on the same object, so it hears the message only if the exception
        // doesn't end the delivery.
        var late = f.Zone.AddComponent<TriggerLog>();

        f.MoveCrate(0);

        Assert.Contains(f.Runtime.Log.Lines, l => l.Contains("TriggerEntered") && l.Contains("boom"));
        Assert.Equal(1, late.Count("enter crate"));
        Assert.Equal(1, f.CrateLog.Count("enter zone"));
    }
}
