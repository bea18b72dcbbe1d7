using System.Numerics;
using Sortie.Engine;

namespace Sortie.Game.Frontend;

/// <summary>The drag turn the spinning and turnable menu objects share.</summary>
internal static class DragTurn
{
    /// <summary>The engine's horizontal pointer-movement axis of this frame.</summary>
    public const string PointerAxis = "Mouse X";

    /// <summary>Turns about the world's up axis through the object's own position by -(axis × speed) degrees.</summary>
    public static void Apply(Transform transform, float axis, float speed) => transform.Rotate(Vector3.UnitY, -(axis * speed));
}
