using System.Numerics;
using Raylib_cs;

namespace Sortie.Desktop.Rendering;

/// <summary>
/// Draws the 3D view at a fraction of the window's pixels and stretches it over the window, so the
/// software renderer shades fewer pixels; what is drawn after it (the widgets) stays sharp.
/// </summary>
public sealed class ScaledView : IDisposable
{
    public const float MinScale = 0.5f;
    private RenderTexture2D target;
    private bool hasTarget;

    /// <summary>The share of the window's width and height the view is drawn at, 0.5 to 1.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>Calls <paramref name="draw"/> with the size to draw at, into the window or into the smaller picture.</summary>
    public void Draw(int width, int height, Action<int, int> draw)
    {
        float scale = Math.Clamp(Scale, MinScale, 1f);
        if (scale >= 0.999f || width <= 0 || height <= 0) { draw(width, height); return; }
        int w = Math.Max(1, (int)(width * scale)), h = Math.Max(1, (int)(height * scale));
        Ensure(w, h);
        Raylib.BeginTextureMode(target);
        draw(w, h);
        Raylib.EndTextureMode();
        // A picture drawn into is stored upside down.
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
    }

    private void Ensure(int w, int h)
    {
        if (hasTarget && target.Texture.Width == w && target.Texture.Height == h) return;
        Dispose();
        target = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        hasTarget = true;
    }

    public void Dispose()
    {
        if (hasTarget) Raylib.UnloadRenderTexture(target);
        hasTarget = false;
    }
}
