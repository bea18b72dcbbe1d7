using System.Numerics;
using Raylib_cs;
using Sortie.Engine;
using Sortie.Game.Profile;

namespace Sortie.Desktop.Rendering;

public sealed partial class SceneRenderer
{
    private RenderTexture2D target;
    private bool hasTarget;

    /// <summary>
    /// Share of the window's width and height the 3D view is drawn at (0.5 to 1); below 1 it is drawn
    /// smaller and stretched. <see cref="VideoSettings.ScaleFollowsWindow"/>: chosen for the size drawn.
    /// </summary>
    public float RenderScale { get; set; } = 1f;

    /// <summary>Draws every active camera of the runtime into the current frame buffer of the given size.</summary>
    public void Draw(GameRuntime runtime, int width, int height)
    {
        float wanted = RenderScale == VideoSettings.ScaleFollowsWindow ? VideoSettings.ScaleFor(width, height) / 100f : RenderScale;
        float scale = float.IsFinite(wanted) ? Math.Clamp(wanted, 0.5f, 1f) : 1f;
        if (scale >= 0.999f || width <= 0 || height <= 0)
        {
            DrawView(runtime, width, height);
            return;
        }
        int w = Math.Max(1, (int)(width * scale)), h = Math.Max(1, (int)(height * scale));
        EnsureTarget(w, h);
        Raylib.BeginTextureMode(target);
        DrawView(runtime, w, h);
        Raylib.EndTextureMode();
        // A render texture is stored bottom-up: the source rectangle's negative height flips it.
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
    }

    private void EnsureTarget(int w, int h)
    {
        if (hasTarget && target.Texture.Width == w && target.Texture.Height == h) return;
        ReleaseTarget();
        target = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        hasTarget = true;
    }

    private void ReleaseTarget()
    {
        if (hasTarget) Raylib.UnloadRenderTexture(target);
        hasTarget = false;
    }
}
