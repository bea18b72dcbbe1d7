using System.Runtime.CompilerServices;
using Raylib_cs;
using Mesh = Sortie.Engine.Rendering.Mesh;
using Picture = Sortie.Engine.Rendering.Picture;

namespace Sortie.Desktop.Rendering;

/// <summary>
/// The GPU copies of meshes and pictures: uploaded on first use, again when their version changes,
/// and released once unused for a while (a finished scene's art does not stay on the GPU). Once
/// <see cref="HoldPictures"/> is on, a drawn picture's pixels are kept only on the GPU: its texture
/// then stays for as long as the picture lives, and goes after it.
/// </summary>
internal sealed unsafe class GpuCache : IDisposable
{
    private const int ReleaseAfterFrames = 300;
    private readonly Dictionary<Mesh, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Picture, (Texture2D texture, int version, int used)> textures = new(ReferenceEqualityComparer.Instance);
    private readonly ConditionalWeakTable<Picture, HeldTexture> held = new();
    private readonly List<(WeakReference<Picture> Picture, HeldTexture Held)> heldByAge = new();
    private int frame;

    private sealed class HeldTexture(Texture2D texture, int version)
    {
        public Texture2D Texture = texture;
        public int Version = version;
    }

    /// <summary>
    /// Whether drawn pictures hand their pixels over to the GPU. Only while nothing reads pictures off
    /// the drawing thread (reading them back needs the GPU): the desktop turns it on after its warm-up.
    /// </summary>
    public bool HoldPictures { get; set; }

    /// <summary>
    /// The library's own default texture; it is not put in the cache, so it is not unloaded here.
    /// </summary>
    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public GpuMesh Mesh(Mesh mesh)
    {
        // A failed lookup leaves gpu null, so missing and outdated meshes both reach the upload
        // below.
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
        if (held.TryGetValue(picture, out var kept))
        {
            if (kept.Version != picture.Version) Refresh(ref kept.Texture, picture);
            kept.Version = picture.Version;
            return kept.Texture;
        }
        if (textures.TryGetValue(picture, out var entry))
        {
            var known = entry.texture;
            if (entry.version != picture.Version) Refresh(ref known, picture);
            if (HoldPictures && picture.HoldsPixels)
            {
                textures.Remove(picture);
                Hold(picture, known);
            }
            else textures[picture] = (known, picture.Version, frame);
            return known;
        }
        var texture = Upload(picture, mipmapped);
        if (HoldPictures && picture.HoldsPixels) Hold(picture, texture);
        else textures[picture] = (texture, picture.Version, frame);
        return texture;
    }

    private static void Refresh(ref Texture2D texture, Picture picture)
    {
        Raylib.UpdateTexture(texture, picture.Pixels);
        if (texture.Mipmaps > 1) Raylib.GenTextureMipmaps(ref texture);
    }

    private void Hold(Picture picture, Texture2D texture)
    {
        var kept = new HeldTexture(texture, picture.Version);
        held.Add(picture, kept);
        heldByAge.Add((new WeakReference<Picture>(picture), kept));
        picture.HandOverPixels(() => ReadBack(kept.Texture));
    }

    /// <summary>The top mipmap's pixels, as uploaded (a texture keeps its rows in the order they came).</summary>
    private static byte[] ReadBack(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        try { return new ReadOnlySpan<byte>(image.Data, texture.Width * texture.Height * 4).ToArray(); }
        finally { Raylib.UnloadImage(image); }
    }

    private static Texture2D Upload(Picture picture, bool mipmapped)
    {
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
        heldByAge.RemoveAll(e =>
        {
            if (e.Picture.TryGetTarget(out _)) return false;
            Raylib.UnloadTexture(e.Held.Texture);
            return true;
        });
    }

    public void Dispose()
    {
        foreach (var gpu in meshes.Values) gpu.Dispose();
        foreach (var entry in textures.Values) Raylib.UnloadTexture(entry.texture);
        // A picture that outlives this GPU takes its pixels back first.
        foreach (var (picture, kept) in heldByAge)
        {
            if (picture.TryGetTarget(out var alive)) _ = alive.Pixels;
            Raylib.UnloadTexture(kept.Texture);
        }
        meshes.Clear();
        textures.Clear();
        heldByAge.Clear();
        held.Clear();
    }
}
