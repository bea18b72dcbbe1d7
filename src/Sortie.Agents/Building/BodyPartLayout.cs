using System.Numerics;
using Sortie.Agents.Health;
using Sortie.Engine;

namespace Sortie.Agents.Building;

/// <summary>
/// One part of a built body. <paramref name="Pivot"/> is the joint in the parent's space (the
/// animator turns the part about it); <paramref name="BoxCentre"/> and <paramref name="Size"/>
/// place the part's box (mesh and hit box) from the joint. A part with no <paramref name="Part"/>
/// is a joint only (the hips).
/// </summary>
public sealed record BodyPartLayout(string Name, string? Parent, BodyPart? Part, Vector3 Pivot, Vector3 BoxCentre, Vector3 Size)
{
    public const float HipHeight = 0.9f;

    /// <summary>The path from the body (the animator's object) to this part.</summary>
    public string Path => Parent == null ? Name : $"{Find(Parent).Path}/{Name}";

    /// <summary>
    /// A soldier of separate head, torso, arms and legs; the body's origin is between the feet.
    /// Legs and arms hang down from hip and shoulder, torso and head stand up, as the humanoid clips expect.
    /// </summary>
    public static readonly IReadOnlyList<BodyPartLayout> Soldier = new BodyPartLayout[]
    {
        new("Hips", null, null, new(0f, HipHeight, 0f), Vector3.Zero, Vector3.Zero),
        new("Torso", "Hips", BodyPart.Torso, new(0f, 0.02f, 0f), new(0f, 0.35f, 0f), new(0.5f, 0.7f, 0.28f)),
        new("Head", "Torso", BodyPart.Head, new(0f, 0.72f, 0f), new(0f, 0.14f, 0f), new(0.26f, 0.28f, 0.26f)),
        new("ArmL", "Torso", BodyPart.Arm, new(-0.34f, 0.66f, 0f), new(0f, -0.3f, 0f), new(0.14f, 0.62f, 0.14f)),
        new("ArmR", "Torso", BodyPart.Arm, new(0.34f, 0.66f, 0f), new(0f, -0.3f, 0f), new(0.14f, 0.62f, 0.14f)),
        new("LegL", "Hips", BodyPart.Leg, new(-0.13f, 0f, 0f), new(0f, -0.44f, 0f), new(0.18f, 0.88f, 0.2f)),
        new("LegR", "Hips", BodyPart.Leg, new(0.13f, 0f, 0f), new(0f, -0.44f, 0f), new(0.18f, 0.88f, 0.2f)),
    };

    private static BodyPartLayout Find(string name)
    {
        foreach (var s in Soldier) if (s.Name == name) return s;
        throw new ArgumentException($"no body part {name}", nameof(name));
    }
}
