using System.Collections.Concurrent;
using System.Numerics;
using Sortie.Agents.Health;
using Sortie.Engine;
using Sortie.Engine.Rendering;

namespace Sortie.Agents.Building;

/// <summary>The materials of a built soldier, and the box meshes of its parts (made once, shared).</summary>
public sealed record AgentLooks
{
    private static readonly ConcurrentDictionary<Vector3, Mesh> boxes = new();

    public Material Uniform { get; init; } = new("agent uniform") { Color = new Color(0.32f, 0.38f, 0.26f) };
    public Material Skin { get; init; } = new("agent skin") { Color = new Color(0.85f, 0.68f, 0.55f) };
    public Material Trousers { get; init; } = new("agent trousers") { Color = new Color(0.22f, 0.24f, 0.2f) };
    public Material Gun { get; init; } = new("agent gun") { Color = new Color(0.12f, 0.12f, 0.13f) };
    public Material Flash { get; init; } = new("agent muzzle flash") { Color = new Color(1f, 0.85f, 0.4f), Unlit = true, Emission = new Color(1f, 0.7f, 0.2f) };

    public static readonly AgentLooks Default = new();

    public Material For(BodyPart part) => part switch
    {
        BodyPart.Head => Skin,
        BodyPart.Leg => Trousers,
        _ => Uniform,
    };

    public static Mesh Box(Vector3 size) => boxes.GetOrAdd(size, static s => MeshBuilder.Box(s));

    /// <summary>Kilograms of a part, so the fallen body lands with a believable weight.</summary>
    public static float MassOf(BodyPart part) => part switch
    {
        BodyPart.Torso => 22f,
        BodyPart.Head => 5f,
        BodyPart.Leg => 9f,
        _ => 4f,
    };
}
