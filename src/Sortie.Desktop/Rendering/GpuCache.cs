using Raylib_cs;
using Mesh = Sortie.Engine.Rendering.Mesh;
using Picture = Sortie.Engine.Rendering.Picture;

namespace Sortie.Desktop.Rendering;

/// <summary>
/// The GPU copies of meshes and pictures: uploaded on first use, again when their version changes,
/// and released once unused for a while (a finished scene's art does not stay on the GPU).
/// </summary>
internal sealed unsafe class GpuCache : IDisposable
{
    private const int ReleaseAfterFrames = 300;
    private readonly Dictionary<Mesh, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Picture, (Texture2D texture, int version, int used)> textures = new(ReferenceEqualityComparer.Instance);
    private int frame;

    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public GpuMesh Mesh(Mesh mesh)
    {
        if (meshes.TryGetValue(mesh, out var gpu) && gpu.Version != mesh.Version)
        {
            gpu.Dispose();
            gpu = null;
        }
        gpu ??= meshes[mesh] = new GpuMesh(mesh);
        gpu.LastUsedFrame = frame;
        return gpu;
    }

    /// <summary>The GPU copy of a picture; <paramref name="mipmapped"/> for the world's surfaces, which shimmer at a distance without mipmaps (HUD pictures, drawn at their size, need none).</summary>
    public Texture2D Texture(Picture? picture, bool mipmapped = false)
    {
        if (picture == null) return White;
        if (textures.TryGetValue(picture, out var entry))
        {
            var known = entry.texture;
            if (entry.version != picture.Version)
            {
                Raylib.UpdateTexture(known, picture.Pixels);
                if (known.Mipmaps > 1) Raylib.GenTextureMipmaps(ref known);
            }
            textures[picture] = (known, picture.Version, frame);
            return known;
        }
        Texture2D texture;
        fixed (byte* p = picture.Pixels)
        {
            var image = new Image { Data = p, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        // Bilinear picks the nearest mipmap level, which costs a software rasteriser less than blending two.
        if (mipmapped) Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Only the world's tiled materials repeat; a HUD picture or a sprite that wrapped would bleed
        // its far edge into its near one under bilinear filtering (a red line round the damage flash).
        if (!mipmapped) Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        textures[picture] = (texture, picture.Version, frame);
        return texture;
    }

    /// <summary>Call once per drawn frame: releases what has not been used for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        foreach (var (mesh, gpu) in meshes.Where(e => frame - e.Value.LastUsedFrame > ReleaseAfterFrames).ToList())
        {
            gpu.Dispose();
            meshes.Remove(mesh);
        }
        foreach (var (picture, entry) in textures.Where(e => frame - e.Value.used > ReleaseAfterFrames).ToList())
        {
            Raylib.UnloadTexture(entry.texture);
            textures.Remove(picture);
        }
    }

    public void Dispose()
    {
        foreach (var gpu in meshes.Values) gpu.Dispose();
        foreach (var entry in textures.Values) Raylib.UnloadTexture(entry.texture);
        meshes.Clear();
        textures.Clear();
    }
}
