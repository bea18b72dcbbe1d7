using System.Collections.Concurrent;
using System.Numerics;
using Sortie.Agents.Health;
using Sortie.Engine;
using Sortie.Engine.Rendering;

namespace Sortie.Agents.Building;

/// <summary>The kit and materials of a built soldier, and shared box meshes (made once).</summary>
public sealed record AgentLooks
{
    private static readonly ConcurrentDictionary<Vector3, Mesh> boxes = new();

    /// <summary>The colours of the uniform, baked into the shaped part meshes (<see cref="SoldierKit"/>).</summary>
    public KitColours Kit { get; init; } = KitColours.Default;

    /// <summary>The lit surface of every part; its colour tints the kit's (white: the kit as it is).</summary>
    public Material Figure { get; init; } = new("agent figure");

    public Material Visor { get; init; } = new("agent visor") { Color = new Color(0.4f, 0.9f, 1f), Emission = new Color(0.25f, 0.7f, 0.85f) };
    public Material Flash { get; init; } = new("agent muzzle flash") { Color = new Color(1f, 0.85f, 0.4f), Unlit = true, Emission = new Color(1f, 0.7f, 0.2f) };

    public static readonly AgentLooks Default = new();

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
