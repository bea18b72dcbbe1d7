using System.Numerics;
using Sortie.Agents.Building;
using Sortie.Agents.Tests.Fixtures;
using Sortie.Engine.Rendering;

namespace Sortie.Agents.Tests;

/// <summary>The shaped parts of a built soldier sit on the hit boxes that take its hits.</summary>
public class FigureTests
{
    [Fact]
    public void Each_parts_shape_is_centred_on_its_hit_box_and_close_to_its_size()
    {
        using var level = new AgentLevel();
        var agent = level.Agent(new AgentSettings { Position = new Vector3(0f, 0f, 10f) });
        foreach (var part in agent.Parts)
        {
            var shown = part.Object.FindChild("Mesh")!;
            var local = shown.GetComponent<MeshRenderer>()!.Mesh!.Bounds;
            var shape = local with { Center = local.Center + shown.Transform.LocalPosition };
            var box = new Bounds(part.Layout.BoxCentre, part.Layout.Size);
            Assert.True(Vector3.Distance(shape.Center, box.Center) < 0.06f, $"{part.Layout.Name}: shape centred at {shape.Center}, hit box at {box.Center}");
            var ratio = shape.Size / box.Size;
            Assert.True(ratio.X is > 0.7f and < 1.6f && ratio.Y is > 0.7f and < 1.6f && ratio.Z is > 0.7f and < 1.6f, $"{part.Layout.Name}: shape {shape.Size} against hit box {box.Size}");
        }
    }
}
