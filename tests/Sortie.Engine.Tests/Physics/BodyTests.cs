using System.Numerics;
using Sortie.Engine.Physics;

namespace Sortie.Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void A_dynamic_box_falls_and_comes_to_rest_on_the_floor()
    {
        using var rt = new GameRuntime();
        Scenery.Floor();
        var crate = Scenery.Box("crate", new Vector3(0, 5, 0), Vector3.One);
        var body = crate.AddBody(mass: 20f);

        rt.RunSeconds(0.5f);
        float midFall = crate.Transform.Position.Y;
        rt.RunSeconds(3.5f);

        Assert.InRange(midFall, 3f, 4.5f);
        Assert.InRange(crate.Transform.Position.Y, 0.47f, 0.51f);
        Assert.True(body.Velocity.Length() < 0.05f);
        Assert.True(body.IsSleeping);
    }
}
