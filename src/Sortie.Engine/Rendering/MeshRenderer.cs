namespace Sortie.Engine.Rendering;

/// <summary>
/// Draws a mesh at the object's placement with its materials: the first material draws the mesh and
/// each further one draws it again over it (an overlay pass).
/// </summary>
public class MeshRenderer : RenderComponent
{
    private Material[] materials = [];

    public Mesh? Mesh { get; set; }

    /// <summary>The first material; setting it replaces the first entry (or makes the list of one).</summary>
    public Material? Material
    {
        get => materials.Length > 0 ? materials[0] : null;
        set
        {
            if (value == null) { materials = []; return; }
            if (materials.Length == 0) materials = [value];
            else materials[0] = value;
        }
    }

    /// <summary>The materials in draw order; the array given is kept (copy it first to share it safely).</summary>
    public Material[] Materials
    {
        get => materials;
        set => materials = value ?? [];
    }

    /// <summary>The baked lamps' light on this renderer's surfaces, read through the mesh's <see cref="Mesh.LightUVs"/>; null for none.</summary>
    public LightMap? LightMap { get; set; }

    /// <summary>Kept for the game's set-up; the renderer casts no shadows.</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>The mesh's box in world space (a zero box at the object when there is no mesh).</summary>
    public Bounds Bounds => Mesh == null ? new Bounds(Transform.Position, default) : Mesh.Bounds.Transformed(Transform.LocalToWorld);

    protected override void OnCopied()
    {
        materials = (Material[])materials.Clone();
    }
}
