using System.Numerics;
using Sortie.Engine;

namespace Sortie.Agents.Perception;

/// <summary>A sound agents may hear: where, how far it carries, who made it (may be null), and its order of making.</summary>
public readonly record struct Noise(Vector3 Position, float Radius, NoiseKind Kind, SceneObject? Source, long Sequence = 0);
