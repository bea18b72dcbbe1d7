using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;

namespace Sortie.Game.Combat;

/// <summary>Keeps a label or bar facing the camera, after every frame's updates.</summary>
public sealed class FaceCamera_Late : Behaviour
{
    public Camera? referenceCamera;
    public bool reverseFace;
    /// <summary>The camera axis used as up: 0 up, 1 down, 2 left, 3 right, 4 forward, 5 back.</summary>
    public int axis;

    protected override void Created() => referenceCamera ??= Camera.Main;

    protected override void LateTick()
    {
        if (referenceCamera == null || referenceCamera.IsDestroyed)
        {
            referenceCamera = Camera.Main;
            return;
        }
        var rotation = referenceCamera.Transform.Rotation;
        var toward = Vector3.Transform(reverseFace ? Vector3.UnitZ : -Vector3.UnitZ, rotation);
        var up = Vector3.Transform(AxisVector(axis), rotation);
        Transform.LookAt(Transform.Position + toward, up);
    }

    private static Vector3 AxisVector(int axis) => axis switch
    {
        1 => -Vector3.UnitY,
        2 => -Vector3.UnitX,
        3 => Vector3.UnitX,
        4 => Vector3.UnitZ,
        5 => -Vector3.UnitZ,
        _ => Vector3.UnitY,
    };
}
