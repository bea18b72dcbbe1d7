/*
 * Sizes a helicopter model to the cells its marker zone spans and attaches it to the zone's
 * object. Dress measures the zone, Parts yields scaled and shaded unit boxes around the origin,
 * and Merge joins them into one mesh. LevelColliders leaves helicopter cells out of its prop
 * boxes, so the collider added here stands in for them.
 */
using System.Numerics;
using Sortie.Engine.Physics;
using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Levels;

/// <summary>The helicopter prop on its pad: a body, cockpit, tail boom, rotor and skids merged into one mesh, with one box to collide.</summary>
internal static class LevelHelicopter
{
    private static readonly Mesh Box = MeshBuilder.Box(Vector3.One);

    public static void Dress(LevelMarkers.Zone zone, float cellSize, Material material)
    {
        var cells = zone.Cells;
        // Counts both end cells, so X from 3 to 8 at a cell size of 2 gives 12; an empty zone
        // makes Max throw.
        float length = (cells.Max(c => c.X) - cells.Min(c => c.X) + 1) * cellSize;
        float width = (cells.Max(c => c.Z) - cells.Min(c => c.Z) + 1) * cellSize;
        var mesh = MeshBuilder.Merge(Parts(length * 0.9f, width * 0.6f), "helicopter");
        zone.Object.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; });
        // Spans X from -0.4 to 0.2 of the length, around the cabin, so the tail boom, which runs
        // out to about 0.47, mostly does not collide.
        zone.Object.AddComponent<BoxCollider>(b => { b.Size = new Vector3(length * 0.6f, 2.4f, width * 0.6f); b.Center = new Vector3(-length * 0.1f, 1.2f, 0f); });
    }

    // Along +X: cabin toward -X, tail toward +X.
    private static IEnumerable<MeshPart> Parts(float length, float width)
    {
        float cabin = length * 0.5f;
        yield return Part(new Vector3(-length * 0.15f, 1.3f, 0f), new Vector3(cabin, 1.6f, width * 0.7f), 1f);
        yield return Part(new Vector3(-length * 0.15f - cabin * 0.55f, 1.1f, 0f), new Vector3(cabin * 0.25f, 1.1f, width * 0.55f), 0.7f);
        yield return Part(new Vector3(length * 0.3f, 1.6f, 0f), new Vector3(length * 0.45f, 0.4f, 0.4f), 0.9f);
        yield return Part(new Vector3(length * 0.5f, 2.1f, 0f), new Vector3(0.6f, 1.0f, 0.15f), 0.9f);
        yield return Part(new Vector3(-length * 0.15f, 2.25f, 0f), new Vector3(length * 0.95f, 0.06f, 0.35f), 0.5f);
        yield return Part(new Vector3(-length * 0.15f, 2.25f, 0f), new Vector3(0.35f, 0.06f, length * 0.95f), 0.5f);
        foreach (float side in new[] { -1f, 1f })
            yield return Part(new Vector3(-length * 0.15f, 0.1f, side * width * 0.4f), new Vector3(cabin * 1.1f, 0.12f, 0.15f), 0.6f);
    }

    /// <summary>
    /// Scale comes before translation, or the offset would be scaled along with the box.
    /// </summary>
    private static MeshPart Part(Vector3 centre, Vector3 size, float shade) =>
        new(Box, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre), new Color(shade, shade, shade));
}
