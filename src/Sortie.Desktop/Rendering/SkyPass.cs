using System.Numerics;
using Raylib_cs;
using Sortie.Engine.Rendering;

namespace Sortie.Desktop.Rendering;

/// <summary>
/// Paints a gradient sky behind the 3D view: a few full-width bands from the horizon up, coloured by
/// the elevation each row looks at, then the stars. Drawn right after the clear, before any geometry
/// and without depth, so everything in the world covers it.
/// </summary>
internal static class SkyPass
{
    private const int Bands = 12;

    public static void Draw(Camera camera, RenderSettings settings, Matrix4x4 viewProjection, int width, int height)
    {
        if (settings.SkyZenithColor == null || height <= 0) return;
        var forward = camera.Transform.Forward;
        float pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        float focal = height * 0.5f / MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        // The row where the horizon is: above it the sky climbs, below it the cleared horizon colour stays.
        float horizonRow = height * 0.5f + focal * MathF.Tan(Math.Clamp(pitch, -1.5f, 1.5f));
        float bottom = MathF.Min(horizonRow, height);
        if (bottom <= 0f) return;
        float bandHeight = bottom / Bands;
        // The bands are opaque: blending them would only cost the software rasteriser a read per pixel.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        for (int i = 0; i < Bands; i++)
        {
            float top = i * bandHeight;
            var upper = RlConvert.Color(SkyDome.At(settings, ElevationOfRow(top, height, focal, pitch)));
            var lower = RlConvert.Color(SkyDome.At(settings, ElevationOfRow(top + bandHeight, height, focal, pitch)));
            Raylib.DrawRectangleGradientV(0, (int)top, width, (int)MathF.Ceiling(bandHeight) + 1, upper, lower);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        DrawStars(camera, settings, viewProjection, width, height);
        Rlgl.DrawRenderBatchActive();
    }

    private static float ElevationOfRow(float row, int height, float focal, float pitch) =>
        (pitch + MathF.Atan((height * 0.5f - row) / focal)) * 180f / MathF.PI;

    private static void DrawStars(Camera camera, RenderSettings settings, Matrix4x4 viewProjection, int width, int height)
    {
        var stars = SkyDome.Stars(settings.StarCount);
        if (stars.Length == 0) return;
        var eye = camera.Transform.Position;
        float far = camera.FarClip * 0.5f;
        int size = Math.Max(1, height / 360);
        foreach (var star in stars)
        {
            var clip = Vector4.Transform(new Vector4(eye + star.Direction * far, 1f), viewProjection);
            if (clip.W <= 0f) continue;
            float x = (clip.X / clip.W * 0.5f + 0.5f) * width, y = (0.5f - clip.Y / clip.W * 0.5f) * height;
            if (x < 0f || y < 0f || x >= width || y >= height) continue;
            var c = new Sortie.Engine.Rendering.Color(0.85f, 0.9f, 1f, star.Brightness);
            Raylib.DrawRectangle((int)x, (int)y, size, size, RlConvert.Color(c));
        }
    }
}
