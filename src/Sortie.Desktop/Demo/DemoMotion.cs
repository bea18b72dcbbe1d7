using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;

namespace Sortie.Desktop.Demo;

/// <summary>Turns its object about the world's up axis.</summary>
internal sealed class DemoSpinner : Behaviour
{
    public float DegreesPerSecond { get; set; } = 30f;

    protected override void Tick() => Transform.Rotate(Vector3.UnitY, DegreesPerSecond * DeltaTime);
}

/// <summary>Dissolves its material away and back: "_Progress" swings between whole and nearly gone.</summary>
internal sealed class DemoDissolver : Behaviour
{
    public Material? Material { get; set; }

    protected override void Tick() =>
        Material?.SetFloat(Material.Progress, 0.55f + 0.45f * MathF.Cos(Clock.Time * 0.8f));
}
