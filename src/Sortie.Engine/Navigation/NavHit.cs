using System.Numerics;

namespace Sortie.Engine.Navigation;

/// <summary>Where a grid query ended: the point found, at floor height, and how far it is from the query (on XZ).</summary>
public readonly record struct NavHit(Vector3 Position, float Distance);
