using System.Numerics;
using Sortie.Engine;

namespace Sortie.Game.Objectives;

/// <summary>Turns its object about the vertical axis (a key waiting to be picked up).</summary>
public sealed class Spin : Behaviour
{
    public float DegreesPerSecond = 90f;

    protected override void Tick() => Transform.Rotate(Vector3.UnitY, DegreesPerSecond * DeltaTime);
}
