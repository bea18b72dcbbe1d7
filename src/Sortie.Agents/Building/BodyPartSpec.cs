using System.Numerics;
using Sortie.Agents.Health;

namespace Sortie.Agents.Building;

/// <summary>One part of a built body: its name, parent part (null: the body), local centre and full size in metres.</summary>
public sealed record BodyPartSpec(string Name, string? Parent, BodyPart Part, Vector3 Centre, Vector3 Size)
{
    /// <summary>A soldier of separate head, torso, arms and legs; the body's origin is between the feet.</summary>
    public static readonly IReadOnlyList<BodyPartSpec> Soldier = new BodyPartSpec[]
    {
        new("Torso", null, BodyPart.Torso, new(0f, 1.15f, 0f), new(0.5f, 0.7f, 0.28f)),
        new("Head", "Torso", BodyPart.Head, new(0f, 0.52f, 0f), new(0.26f, 0.28f, 0.26f)),
        new("ArmL", "Torso", BodyPart.Arm, new(-0.34f, -0.02f, 0f), new(0.14f, 0.62f, 0.14f)),
        new("ArmR", "Torso", BodyPart.Arm, new(0.34f, -0.02f, 0f), new(0.14f, 0.62f, 0.14f)),
        new("LegL", null, BodyPart.Leg, new(-0.13f, 0.42f, 0f), new(0.18f, 0.84f, 0.2f)),
        new("LegR", null, BodyPart.Leg, new(0.13f, 0.42f, 0f), new(0.18f, 0.84f, 0.2f)),
    };
}
