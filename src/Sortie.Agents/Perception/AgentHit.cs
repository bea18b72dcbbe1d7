using System.Numerics;
using Sortie.Engine;

namespace Sortie.Agents.Perception;

/// <summary>What a line cast hit: the collider's object, the point, the surface normal and the distance.</summary>
public readonly record struct AgentHit(SceneObject Object, Vector3 Point, Vector3 Normal, float Distance);
