using Sortie.Engine;
using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Levels.Art;

/// <summary>
/// The level's geometry while it is made: one <see cref="LevelMesh"/> per material, in the order
/// first asked for, each becoming one renderer (one draw) per tile at the end.
/// </summary>
internal sealed class LevelDressing
{
    private readonly List<(Material Material, LevelMesh Mesh)> meshes = new();

    public LevelDressing(LevelMap map, EnvironmentPalette palette)
    {
        Map = map;
        Palette = palette;
    }

    public LevelMap Map { get; }
    public EnvironmentPalette Palette { get; }
    public LevelMaterials Materials => Palette.Materials;
    public float Cell => Map.CellSize;

    public LevelMesh For(Material material)
    {
        foreach (var (m, mesh) in meshes)
            if (ReferenceEquals(m, material)) return mesh;
        var made = new LevelMesh();
        meshes.Add((material, made));
        return made;
    }

    /// <summary>A repeatable number in 0..1 for a cell and a purpose, so that dressing is the same on every load.</summary>
    public static float Hash(CellPos c, int purpose) => PictureInk.Hash(c.X, c.Z, purpose * 7919 + 13);

    /// <summary>Makes one renderer per material and tile that got triangles; returns them.</summary>
    public List<MeshRenderer> Build(SceneObject parent)
    {
        var made = new List<MeshRenderer>();
        foreach (var (material, mesh) in meshes)
        {
            if (mesh.VertexCount == 0) continue;
            foreach (var built in mesh.ToTileMeshes($"{Map.Source} {material.Name}"))
            {
                var holder = new SceneObject(material.Name, parent);
                made.Add(holder.AddComponent<MeshRenderer>(r => { r.Mesh = built; r.Material = material; }));
            }
        }
        return made;
    }
}
