using System.Numerics;
using Sortie.Engine.Physics;
using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Levels;

/// <summary>The helicopter prop on its pad: a body, canopy, engine, tail boom, rotors and skids merged into one mesh, with one box to collide.</summary>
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

    // Military livery: olive with a darker belly and tail, dark glass, black rotors; pale parts washed out in the low sun.
    private static readonly Color Olive = Color.FromHex("#4E5B3B"), DarkOlive = Color.FromHex("#3C472E"), Glass = Color.FromHex("#1E2A33"),
        Rotor = Color.FromHex("#1C1D1E"), Metal = Color.FromHex("#3A3D40"), Band = Color.FromHex("#B49868");

    // Along +X: cabin toward -X, tail toward +X.
    private static IEnumerable<MeshPart> Parts(float length, float width)
    {
        float cabin = length * 0.5f, cx = -length * 0.15f, half = width * 0.35f;
        yield return Part(new Vector3(cx, 1.35f, 0f), new Vector3(cabin, 1.5f, width * 0.7f), Olive);
        yield return Part(new Vector3(cx, 0.55f, 0f), new Vector3(cabin * 0.9f, 0.2f, width * 0.62f), DarkOlive);
        // The nose and its canopy, and a window each side.
        yield return Part(new Vector3(cx - cabin * 0.6f, 1.15f, 0f), new Vector3(cabin * 0.22f, 1.1f, width * 0.56f), Olive);
        yield return Part(new Vector3(cx - cabin * 0.66f, 1.45f, 0f), new Vector3(cabin * 0.14f, 0.6f, width * 0.5f), Glass);
        foreach (float side in new[] { -1f, 1f })
            yield return Part(new Vector3(cx - cabin * 0.1f, 1.6f, side * (half + 0.01f)), new Vector3(cabin * 0.4f, 0.5f, 0.04f), Glass);
        // The engine housing, the tail boom with its band, the fin and the tail rotor.
        yield return Part(new Vector3(cx + cabin * 0.1f, 2.2f, 0f), new Vector3(cabin * 0.5f, 0.35f, width * 0.4f), DarkOlive);
        yield return Part(new Vector3(length * 0.3f, 1.65f, 0f), new Vector3(length * 0.45f, 0.4f, 0.4f), DarkOlive);
        yield return Part(new Vector3(length * 0.3f, 1.65f, 0f), new Vector3(0.3f, 0.42f, 0.42f), Band);
        yield return Part(new Vector3(length * 0.5f, 2.15f, 0f), new Vector3(0.6f, 1.0f, 0.15f), Olive);
        yield return Part(new Vector3(length * 0.5f, 2.3f, 0.14f), new Vector3(0.08f, 0.9f, 0.04f), Rotor);
        // The main rotor on its mast.
        yield return Part(new Vector3(cx + cabin * 0.1f, 2.5f, 0f), new Vector3(0.18f, 0.3f, 0.18f), Metal);
        yield return Part(new Vector3(cx + cabin * 0.1f, 2.66f, 0f), new Vector3(length * 0.95f, 0.05f, 0.3f), Rotor);
        yield return Part(new Vector3(cx + cabin * 0.1f, 2.66f, 0f), new Vector3(0.3f, 0.05f, length * 0.95f), Rotor);
        // Skids on their struts.
        foreach (float side in new[] { -1f, 1f })
        {
            yield return Part(new Vector3(cx, 0.1f, side * width * 0.4f), new Vector3(cabin * 1.1f, 0.1f, 0.12f), Metal);
            foreach (float along in new[] { -0.3f, 0.3f })
                yield return Part(new Vector3(cx + cabin * along, 0.33f, side * width * 0.37f), new Vector3(0.08f, 0.45f, 0.08f), Metal);
        }
    }

    private static MeshPart Part(Vector3 centre, Vector3 size, Color color) =>
        new(Box, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre), color);
}
