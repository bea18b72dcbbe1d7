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

/// <summary>Tab captures the mouse for free look and releases it again; while captured the mouse turns the camera.</summary>
internal sealed class DemoCaptureToggle : Behaviour
{
    protected override void Tick()
    {
        var input = Runtime.Input;
        if (input.WasPressed(Sortie.Engine.Input.Key.Tab)) input.CursorLocked = !input.CursorLocked;
        if (!input.CursorLocked) return;
        var e = Transform.EulerAngles;
        float pitch = MathUtil.DeltaAngle(0f, e.X) - input.GetAxis("Mouse Y") * 2f;
        Transform.EulerAngles = new Vector3(MathUtil.Clamp(pitch, -80f, 80f), e.Y + input.GetAxis("Mouse X") * 2f, 0f);
    }
}
