using System.Numerics;
using Sortie.Engine;

namespace Sortie.Game.Objectives;

/// <summary>
/// The drawn arrow under the guidance's arrow. The guidance writes angles meant for an element
/// turned 180° about Y (a mirror), and the canvas draws only the turn about Z; the needle turns
/// back by twice that so the up-pointing picture ends at 180° − Z, pointing at the waypoint.
/// </summary>
public sealed class ArrowNeedle : Behaviour
{
    protected override void LateTick()
    {
        if (Object.Parent is not { } arrow) return;
        float z = arrow.Transform.LocalEulerAngles.Z;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f - 2f * z);
    }
}
