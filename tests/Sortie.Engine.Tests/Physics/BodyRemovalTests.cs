/*
 * Covers a body that is moved and then deactivated between two steps: neither a raycast at its new
 * place nor the following step may stumble over it.
 */
using System.Numerics;
using Sortie.Engine.Physics;

namespace Sortie.Engine.Tests.Physics;

public class BodyRemovalTests
{
    [Fact]
    public void A_body_moved_and_then_switched_off_before_the_next_step_leaves_queries_working()
    {
        using var rt = new GameRuntime();
        Scenery.Floor();
        var crate = Scenery.Box("crate", new Vector3(0, 0.5f, 0), Vector3.One);
        crate.AddBody(mass: 5f);
        rt.Step(1f / 60);

        crate.Transform.Position = new Vector3(3f, 0.5f, 0f); // queued for the physics world
        crate.SetActive(false);                               // and taken out of it before the sync

        // Passes on a miss or on a hit on anything else; only the deactivated crate itself, under
        // the ray at x = 3, would fail it.
        Assert.False(rt.Physics.Raycast(new Vector3(3f, 5f, 0f), Vector3.UnitY * -1f, out var hit, 10f) && hit.Collider.Object == crate);
        rt.Step(1f / 60);
        Assert.DoesNotContain(rt.Log.Lines, l => l.Contains("Exception"));
    }
}
