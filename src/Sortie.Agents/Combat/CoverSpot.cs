using System.Numerics;

namespace Sortie.Agents.Combat;

/// <summary>A place to hide from a threat behind static geometry, and where to step out to shoot (null: no such place).</summary>
public readonly record struct CoverSpot(Vector3 Point, Vector3? PeekPoint);
