using System.Numerics;

namespace Sortie.Engine.Physics;

/// <summary>One ray of a batch (<see cref="PhysicsWorld.RaycastBatch"/>); <see cref="Ignore"/> excludes an object and its children.</summary>
public readonly record struct RayRequest(Vector3 Origin, Vector3 Direction, float MaxDistance = float.PositiveInfinity, SceneObject? Ignore = null);
