using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Sortie.Engine.Rendering;
using Material = Sortie.Engine.Rendering.Material;

namespace Sortie.Desktop.Rendering;

/// <summary>
/// Draws the mesh renderers one camera sees: opaque ones grouped by mesh and material and drawn
/// instanced (one call per group), the nearest groups first so that the depth test turns away what
/// they hide before it is shaded; then transparent ones one by one from the back to the front.
/// </summary>
internal sealed unsafe class MeshPass
{
    private readonly GpuCache cache;
    private readonly Dictionary<(GpuMesh mesh, Material material, LightMap? lightMap), Group> groups = new();
    private readonly List<(float distance, GpuMesh mesh, Material material, Matrix4x4 matrix, Bounds bounds, LightMap? lightMap)> transparent = new();
    private readonly List<(float distance, GpuMesh mesh, Material material, Group group)> opaque = new();

    /// <summary>The instances of one mesh and material, and the box round all of them (what lights must reach).</summary>
    private sealed class Group
    {
        public readonly List<Matrix4x4> Matrices = new();
        public LightMap? LightMap;
        public Bounds Bounds;

        public void Add(Matrix4x4 matrix, Bounds bounds)
        {
            Bounds = Matrices.Count == 0 ? bounds : Bounds.Encapsulate(bounds);
            Matrices.Add(matrix);
        }
    }

    public MeshPass(GpuCache cache) { this.cache = cache; }

    public int DrawCalls { get; private set; }
    public int Objects { get; private set; }

    /// <summary>Collects what the camera sees and draws the opaque part; <see cref="DrawTransparent"/> draws the rest of the same collection.</summary>
    public void DrawOpaque(RenderRegistry registry, Camera camera, in Frustum frustum, LitShaderSet shaders)
    {
        DrawCalls = 0;
        Objects = 0;
        foreach (var group in groups.Values) group.Matrices.Clear();
        transparent.Clear();
        Collect(registry, camera, frustum);
        Order(camera.Transform.Position);
        foreach (var (_, mesh, material, group) in opaque) DrawGroup(mesh, material, group, shaders);
    }

    // The groups seen, nearest first (by the nearest point of the box round each).
    private void Order(Vector3 eye)
    {
        opaque.Clear();
        foreach (var ((mesh, material, _), group) in groups)
            if (group.Matrices.Count > 0) opaque.Add((group.Bounds.DistanceSquaredTo(eye), mesh, material, group));
        opaque.Sort((a, b) => a.distance.CompareTo(b.distance));
    }

    private void Collect(RenderRegistry registry, Camera camera, in Frustum frustum)
    {
        var eye = camera.Transform.Position;
        foreach (var r in registry.MeshRenderers)
        {
            if (r.Mesh == null || r.Materials.Length == 0 || (camera.CullingMask & (1 << r.Object.Layer)) == 0) continue;
            var bounds = r.Bounds;
            if (!frustum.Intersects(bounds)) continue;
            var gpu = cache.Mesh(r.Mesh);
            var matrix = RlConvert.Matrix(r.Transform.LocalToWorld);
            Objects++;
            foreach (var m in r.Materials)
            {
                if (m == null) continue;
                if (m.Transparent) transparent.Add((Vector3.DistanceSquared(bounds.Center, eye), gpu, m, matrix, bounds, r.LightMap));
                else GroupOf(gpu, m, r.LightMap).Add(matrix, bounds);
            }
        }
    }

    private Group GroupOf(GpuMesh mesh, Material material, LightMap? lightMap)
    {
        if (!groups.TryGetValue((mesh, material, lightMap), out var group)) groups[(mesh, material, lightMap)] = group = new Group { LightMap = lightMap };
        return group;
    }

    private void DrawGroup(GpuMesh mesh, Material material, Group group, LitShaderSet shaders)
    {
        var matrices = group.Matrices;
        var texture = cache.Texture(material.MainPicture, mipmapped: true);
        var shader = shaders.For(material, mesh, instanced: matrices.Count > 1, group.Bounds, group.LightMap);
        bool many = matrices.Count > 1 && shader.IsValid;
        if (!many) shader = shaders.For(material, mesh, instanced: false, group.Bounds, group.LightMap);
        shader.Use(material, texture);
        UseLightMap(shader, group.LightMap);
        if (material.DoubleSided) Rlgl.DisableBackfaceCulling();
        foreach (var chunk in mesh.Chunks)
        {
            if (many)
            {
                fixed (Matrix4x4* p = CollectionsMarshal.AsSpan(matrices)) Raylib.DrawMeshInstanced(chunk, shader.Material, p, matrices.Count);
                DrawCalls++;
            }
            else
                foreach (var m in matrices) { Raylib.DrawMesh(chunk, shader.Material, m); DrawCalls++; }
        }
        if (material.DoubleSided) Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Draws, once each, inside one pixel, the programs a fight will soon want: the lamp-lit program of
    /// every opaque group of the last collection (a muzzle flash's lamp reaches them), and those of the
    /// kinds of mesh that first appear in a fight (casings, debris, a dropped gun: small flat-faced
    /// boxes, with and without vertex colours, and a large one), lit and not, single and instanced. The
    /// software rasteriser compiles a program the first time it draws with it, which took 25-30 ms in
    /// the frame of a mission's first shot.
    /// </summary>
    public void WarmPrograms(LitShaderSet shaders, HashSet<LitShader> warmed)
    {
        Raylib.BeginScissorMode(0, 0, 1, 1);
        foreach (var (_, mesh, material, group) in opaque)
        {
            bool many = group.Matrices.Count > 1;
            Warm(shaders.WithALamp(material, mesh, many, group.LightMap), mesh, material, group.LightMap, group.Matrices[0], many, warmed);
        }
        foreach (var mesh in spares.Value)
        {
            var gpu = cache.Mesh(mesh);
            foreach (bool many in (ReadOnlySpan<bool>)[false, true])
            {
                Warm(shaders.For(Spare, gpu, many, Nowhere), gpu, Spare, null, Matrix4x4.Identity, many, warmed);
                Warm(shaders.WithALamp(Spare, gpu, many, null), gpu, Spare, null, Matrix4x4.Identity, many, warmed);
            }
        }
        Raylib.EndScissorMode();
    }

    private static readonly Material Spare = new("warm-up") { Color = Sortie.Engine.Rendering.Color.White };
    // A box no lamp reaches: the program without lamps.
    private static readonly Bounds Nowhere = new(new Vector3(1e7f), Vector3.One);
    private static readonly Lazy<Sortie.Engine.Rendering.Mesh[]> spares = new(() =>
    {
        var coloured = MeshBuilder.Box(0.1f);
        coloured.SetData(coloured.Positions, coloured.Normals, coloured.UVs, coloured.Indices,
            Enumerable.Repeat(Sortie.Engine.Rendering.Color.White, coloured.Positions.Length).ToArray());
        return [MeshBuilder.Box(0.1f), coloured, MeshBuilder.Box(3f)];
    });

    private void Warm(LitShader? shader, GpuMesh mesh, Material material, LightMap? lightMap, Matrix4x4 at, bool many, HashSet<LitShader> warmed)
    {
        if (shader is not { IsValid: true } || !warmed.Add(shader) || mesh.Chunks.Count == 0) return;
        shader.Use(material, cache.Texture(material.MainPicture, mipmapped: true));
        UseLightMap(shader, lightMap);
        if (material.DoubleSided) Rlgl.DisableBackfaceCulling();
        if (many) Raylib.DrawMeshInstanced(mesh.Chunks[0], shader.Material, &at, 1);
        else Raylib.DrawMesh(mesh.Chunks[0], shader.Material, at);
        if (material.DoubleSided) Rlgl.EnableBackfaceCulling();
    }

    public void DrawTransparent(LitShaderSet shaders)
    {
        if (transparent.Count == 0) return;
        transparent.Sort((a, b) => b.distance.CompareTo(a.distance));
        Rlgl.DisableDepthMask();
        foreach (var (_, mesh, material, matrix, bounds, lightMap) in transparent)
        {
            var shader = shaders.For(material, mesh, instanced: false, bounds, lightMap);
            shader.Use(material, cache.Texture(material.MainPicture, mipmapped: true));
            UseLightMap(shader, lightMap);
            if (material.DoubleSided) Rlgl.DisableBackfaceCulling();
            foreach (var chunk in mesh.Chunks) { Raylib.DrawMesh(chunk, shader.Material, matrix); DrawCalls++; }
            if (material.DoubleSided) Rlgl.EnableBackfaceCulling();
        }
        Rlgl.EnableDepthMask();
        transparent.Clear();
    }

    // A light map is smooth light: bilinear, clamped at its edges and without mipmaps (the cache's way for pictures drawn as they are).
    private void UseLightMap(LitShader shader, LightMap? lightMap)
    {
        if (lightMap != null) shader.UseLightMap(cache.Texture(lightMap.Picture));
    }

    /// <summary>Forgets groups whose mesh or material is no longer drawn (called now and then).</summary>
    public void Trim()
    {
        foreach (var key in groups.Where(g => g.Value.Matrices.Count == 0).Select(g => g.Key).ToList()) groups.Remove(key);
    }
}
