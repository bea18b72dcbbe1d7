/*
 * Pins down how damage gets from a hit to a DamageHandler and what a death sets off. Damage
 * arrives in three ways: a "Damage" message sent to an object, a direct call, or Combat.Damage
 * with a chosen delivery. Each test builds objects in a fresh GameRuntime and steps it once before
 * the first hit, then reads the health left to tell how often the hit landed.
 */
using Sortie.Engine;
using Sortie.Fps.Damage;
using Sortie.Fps.Events;

namespace Sortie.Fps.Tests.Damage;

public class DamageHandlerTests
{
    /// <summary>
    /// Overriding Die replaces the base reaction with a count, so a death that ran twice would
    /// show.
    /// </summary>
    private sealed class CountingHandler : DamageHandler
    {
        public int Deaths;
        protected override void Die() => Deaths++;
    }

    [Fact]
    public void Health_falls_by_each_hit_and_the_death_runs_once_at_zero()
    {
        using var rt = new GameRuntime();
        var target = new SceneObject("crate").AddComponent<CountingHandler>(h => h.MaxHealth = 30f);
        rt.Step(0.02f);
        target.Object.Send("Damage", 20f);
        Assert.Equal(10f, target.CurrentHealth);
        Assert.Equal(0, target.Deaths);
        // Health goes 30 - 20 = 10, then 10 - 15 stops at 0 rather than -5 and runs Die. The
        // second message and the direct call find the handler already dead and must not run it
        // again.
        target.Object.Send("Damage", 15f);
        target.Object.Send("Damage", 15f);
        target.Damage(5f);
        Assert.Equal(1, target.Deaths);
        Assert.True(target.IsDead);
        Assert.Equal(0f, target.CurrentHealth);
    }

    [Theory]
    [InlineData(DamageDelivery.Message)]
    [InlineData(DamageDelivery.Handlers)]
    [InlineData(DamageDelivery.Both)]
    public void Every_delivery_hurts_a_handler_on_the_target_exactly_once(DamageDelivery delivery)
    {
        using var rt = new GameRuntime();
        var target = new SceneObject("enemy").AddComponent<DamageHandler>();
        rt.Step(0.02f);
        Combat.Damage(new DamageInfo(target.Object, null, null, 10f), delivery);
        Assert.Equal(90f, target.CurrentHealth);
    }

    private sealed class Relay : Behaviour
    {
        /// <summary>
        /// Doubling the amount marks the route: damage that came through the relay can be told from
        /// damage that came straight to the handler.
        /// </summary>
        public void Damage(DamageInfo hit) => GetComponentInParent<DamageHandler>()!.TakeDamage(hit with { Amount = hit.Amount * 2f });
    }

    [Fact]
    public void A_hit_box_that_relays_the_message_to_the_handler_above_hurts_it_once()
    {
        using var rt = new GameRuntime();
        var body = new SceneObject("enemy");
        var handler = body.AddComponent<DamageHandler>();
        var head = new SceneObject("head", body);
        head.AddComponent<Relay>();
        rt.Step(0.02f);
        // The relay turns 10 into 20, so 100 becomes 80. If Both also hit the parent handler
        // directly, another 10 would go and leave 70.
        Combat.Damage(new DamageInfo(head, null, null, 10f), DamageDelivery.Both);
        Assert.Equal(80f, handler.CurrentHealth);
    }

    [Fact]
    public void Handlers_delivery_reaches_the_handler_above_a_hit_box_with_every_role()
    {
        using var rt = new GameRuntime();
        var body = new SceneObject("enemy");
        var handler = body.AddComponent<DamageHandler>();
        var arm = new SceneObject("arm", body);
        var shooter = new SceneObject("player");
        var bullet = new SceneObject("bullet");
        DamageInfo heard = default;
        handler.Damaged += hit => heard = hit;
        rt.Step(0.02f);

        // The arm has no handler of its own, so the search goes up to the body. The event must
        // still name the arm as target, not the object that owns the handler.
        Combat.Damage(new DamageInfo(arm, bullet, shooter, 25f), DamageDelivery.Both);

        Assert.Equal(75f, handler.CurrentHealth);
        Assert.Same(arm, heard.Target);
        Assert.Same(bullet, heard.Inflictor);
        Assert.Same(shooter, heard.Attacker);
    }

    [Fact]
    public void The_players_death_starts_the_dead_activity_and_stops_attacking()
    {
        using var rt = new GameRuntime();
        var player = new SceneObject("player");
        var hub = player.AddComponent<PlayerEventHub>();
        var health = player.AddComponent<PlayerDamageHandler>();
        rt.Step(0.02f);
        Assert.Equal(100f, health.CurrentHealth);
        // Attack has to be running before the fatal hit, or its being inactive afterwards would
        // prove nothing.
        hub.Attack.Start();
        player.Send("Damage", 250f);
        Assert.True(hub.Dead.Active);
        Assert.False(hub.Attack.Active);
    }
}
