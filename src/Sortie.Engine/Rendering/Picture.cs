namespace Sortie.Engine.Rendering;

/// <summary>
/// An RGBA8 image in memory (row 0 at the top). <see cref="Version"/> grows on every change so the
/// backend knows when to upload it again. Once uploaded, the backend may hold the only copy
/// (<see cref="HandOverPixels"/>); the pixels come back from it when read again.
/// </summary>
public sealed class Picture
{
    public Picture(int width, int height, string name = "picture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"a picture is at least 1×1, not {width}×{height}");
        Width = width;
        Height = height;
        Name = name;
        pixels = new byte[width * height * 4];
    }

    private byte[]? pixels;
    private Func<byte[]>? readBack;

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top (read back from the backend if it holds them).</summary>
    public byte[] Pixels
    {
        get
        {
            if (pixels != null) return pixels;
            pixels = readBack!();
            readBack = null;
            return pixels;
        }
    }

    /// <summary>Whether the pixels are held here rather than only by the backend.</summary>
    public bool HoldsPixels => pixels != null;

    /// <summary>
    /// Lets the backend hold the only copy of the pixels: they are dropped here and read back through
    /// <paramref name="read"/> (on the backend's thread) if wanted again, and then kept.
    /// </summary>
    public void HandOverPixels(Func<byte[]> read)
    {
        if (pixels == null) return;
        readBack = read;
        pixels = null;
    }

    public int Version { get; private set; }

    /// <summary>Call after writing <see cref="Pixels"/> directly.</summary>
    public void MarkChanged() => Version++;

    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        var px = Pixels;
        return Color.FromBytes(px[i], px[i + 1], px[i + 2], px[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int i = (y * Width + x) * 4;
        var (r, g, b, a) = c.ToBytes();
        var px = Pixels;
        px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = a;
        Version++;
    }

    public void Fill(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        var px = Pixels;
        for (int i = 0; i < px.Length; i += 4) { px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = a; }
        Version++;
    }
}
