/*
 * Checks which lamps FrameLights picks for a draw. Gather must come first, as it takes the frame's
 * lights from the runtime's registry; Choose then narrows them to one object's bounds and can be
 * called again for the next object. The result is read from ChosenCount and ChosenKey, which
 * describe the latest Choose.
 */
using System.Numerics;
using Sortie.Desktop.Rendering;
using Sortie.Engine;
using Sortie.Engine.Rendering;

namespace Sortie.Desktop.Tests;

public class FrameLightsTests
{
    // A 2 m box at the origin; each lamp has a 4 m reach.
    [Theory]
    [InlineData(4.5f, 0f, 0f, true)]    // in front of a face: 3.5 m from the box
    [InlineData(3.9f, 3.9f, 3.9f, false)] // off a corner: inside the cube of its reach, 5 m from the box
    [InlineData(2.5f, 2.5f, 0f, true)]  // off an edge: 2.1 m
    [InlineData(9f, 0f, 0f, false)]
    public void A_draw_gets_a_lamp_only_when_the_lamps_sphere_of_reach_meets_it(float x, float y, float z, bool chosen)
    {
        using var runtime = new GameRuntime(new RuntimeOptions { CaptureLog = false });
        var lamp = new SceneObject("Lamp");
        lamp.Transform.Position = new Vector3(x, y, z);
        lamp.AddComponent<Light>(l => { l.Type = LightType.Point; l.Range = 4f; l.Intensity = 1f; });
        // This view reaches 50 m to either side, so the lamps lie inside it and only their
        // distance to the box decides.
        var everywhere = Frustum.FromViewProjection(Matrix4x4.CreateOrthographic(100f, 100f, -100f, 100f));
        var lights = new FrameLights();

        lights.Gather(RenderRegistry.Of(runtime), RenderSettings.For(runtime), Vector3.Zero, everywhere);
        // The second argument is the full size, so the box spans -1 to 1. The corner lamp is 2.9 m
        // away on each axis, within 4 m, yet 2.9 times the root of 3 is 5.02 m.
        lights.Choose(new Bounds(Vector3.Zero, new Vector3(2f)));

        Assert.Equal(chosen ? 1 : 0, lights.ChosenCount);
    }

    [Fact]
    public void A_baked_lamp_is_left_out_of_draws_that_read_it_from_their_light_map_only()
    {
        using var runtime = new GameRuntime(new RuntimeOptions { CaptureLog = false });
        foreach (bool baked in new[] { true, false })
        {
            var lamp = new SceneObject(baked ? "Baked lamp" : "Muzzle light");
            // Both lamps are 1 m from the box, well within reach, which leaves the Baked flag as
            // the only difference.
            lamp.Transform.Position = new Vector3(baked ? 2f : -2f, 0f, 0f);
            lamp.AddComponent<Light>(l => { l.Type = LightType.Point; l.Range = 4f; l.Intensity = 1f; l.Baked = baked; });
        }
        var everywhere = Frustum.FromViewProjection(Matrix4x4.CreateOrthographic(100f, 100f, -100f, 100f));
        var lights = new FrameLights();
        lights.Gather(RenderRegistry.Of(runtime), RenderSettings.For(runtime), Vector3.Zero, everywhere);
        var box = new Bounds(Vector3.Zero, new Vector3(2f));

        lights.Choose(box, bakedToo: false);
        Assert.Equal(1, lights.ChosenCount);
        // Kept now because the next Choose replaces it. The key has to change with the set of
        // lamps, even for the same box.
        ulong mapped = lights.ChosenKey;
        lights.Choose(box);
        Assert.Equal(2, lights.ChosenCount);
        Assert.NotEqual(mapped, lights.ChosenKey);
    }
}
