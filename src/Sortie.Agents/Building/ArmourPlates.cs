using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;

namespace Sortie.Agents.Building;

/// <summary>Curved armour plates for the bosses: shallow raised plates with a bevelled edge, placed facing a way and merged per part.</summary>
public static class ArmourPlates
{
    /// <summary>A plate facing ahead (+Z), up (+Y), back or to a side.</summary>
    public static readonly Vector3 Ahead = new(90f, 0f, 0f), Up = Vector3.Zero, Back = new(-90f, 0f, 0f), Left = new(0f, 0f, 90f), Right = new(0f, 0f, -90f);

    // Base 1 across and 1 high along its axis (+Y): a flat face, a bevelled edge and a short side, creased
    // between them so each catches the light on its own, as a machined plate does.
    private static readonly Lazy<Mesh> dome = new(() => MeshBuilder.Revolve(
    [
        new(0f, 1f), new(0.33f, 1f), new(0.33f, 1f), new(0.46f, 0.6f), new(0.46f, 0.6f),
        new(0.5f, 0f), new(0.5f, 0f), new(0f, 0f),
    ], 10));

    /// <summary>
    /// A plate centred on its base at <paramref name="at"/>, <paramref name="width"/> across,
    /// <paramref name="height"/> along its face and <paramref name="thickness"/> deep, facing
    /// <paramref name="facing"/> (Euler degrees from up), tilted further by <paramref name="tilt"/>.
    /// </summary>
    public static MeshPart Plate(Vector3 at, float width, float height, float thickness, Vector3 facing, Color colour, Vector3 tilt = default) =>
        new(dome.Value, Matrix4x4.CreateScale(width, thickness, height) * Matrix4x4.CreateFromQuaternion(MathUtil.Euler(tilt) * MathUtil.Euler(facing)) * Matrix4x4.CreateTranslation(at), colour);
}
