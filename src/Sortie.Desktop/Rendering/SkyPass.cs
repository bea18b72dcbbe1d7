using System.Numerics;
using Raylib_cs;
using Sortie.Engine.Rendering;

namespace Sortie.Desktop.Rendering;

/// <summary>
/// Paints a gradient sky behind the 3D view: a few full-width bands from the horizon up, coloured by
/// the elevation each row looks at, then the stars. Drawn after the opaque world, in the view's own
/// clip space at the far end of the depth buffer, so the depth test leaves out every pixel the world
/// already covers, and with a program that only passes on its vertices' colours: on a software
/// rasteriser an open sky is a third of a frame's pixels.
/// </summary>
internal sealed class SkyPass : IDisposable
{
    private const int Bands = 12;
    // Nearer than the cleared depth (1), farther than anything in the view's reach.
    private const float FarDepth = 0.99999f;

    private Shader shader;
    private readonly bool valid;

    public SkyPass()
    {
        shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        valid = Raylib.IsShaderValid(shader);
    }

    /// <summary>Paints the sky where nothing is drawn yet; leaves the camera's own matrices set again afterwards.</summary>
    public void Draw(Camera camera, RenderSettings settings, Matrix4x4 view, Matrix4x4 projection, int width, int height)
    {
        if (settings.SkyZenithColor == null || height <= 0 || width <= 0) return;
        var forward = camera.Transform.Forward;
        float pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        float focal = height * 0.5f / MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        // The row where the horizon is: above it the sky climbs, below it the cleared horizon colour stays.
        float horizonRow = height * 0.5f + focal * MathF.Tan(Math.Clamp(pitch, -1.5f, 1.5f));
        float bottom = MathF.Min(horizonRow, height);
        if (bottom <= 0f) return;
        Rlgl.DrawRenderBatchActive();
        if (valid) Raylib.BeginShaderMode(shader);
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        // The bands are opaque: blending them would only cost the rasteriser a read per pixel.
        Rlgl.DisableColorBlend();
        float bandHeight = bottom / Bands;
        Rlgl.Begin(RlBatch.Quads);
        for (int i = 0; i < Bands; i++)
        {
            float top = i * bandHeight, below = i == Bands - 1 ? bottom : top + bandHeight;
            var upper = SkyDome.At(settings, ElevationOfRow(top, height, focal, pitch));
            var lower = SkyDome.At(settings, ElevationOfRow(below, height, focal, pitch));
            Quad(0f, top, width, below, width, height, upper, lower);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        DrawStars(camera, settings, view * projection, width, height);
        Rlgl.DrawRenderBatchActive();
        if (valid) Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixProjection(RlConvert.Matrix(projection));
        Rlgl.SetMatrixModelView(RlConvert.Matrix(view));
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
        Rlgl.Begin(RlBatch.Quads);
        foreach (var star in stars)
        {
            var clip = Vector4.Transform(new Vector4(eye + star.Direction * far, 1f), viewProjection);
            if (clip.W <= 0f) continue;
            float x = MathF.Floor((clip.X / clip.W * 0.5f + 0.5f) * width), y = MathF.Floor((0.5f - clip.Y / clip.W * 0.5f) * height);
            if (x < 0f || y < 0f || x >= width || y >= height) continue;
            var c = new Sortie.Engine.Rendering.Color(0.85f, 0.9f, 1f, star.Brightness);
            Rlgl.CheckRenderBatchLimit(4);
            Quad(x, y, x + size, y + size, width, height, c, c);
        }
        Rlgl.End();
    }

    // A screen rectangle in pixels from the top left, as clip space at the far depth; the upper colour along its top edge.
    private static void Quad(float left, float top, float right, float bottom, int width, int height,
        Sortie.Engine.Rendering.Color upper, Sortie.Engine.Rendering.Color lower)
    {
        float x0 = left / width * 2f - 1f, x1 = right / width * 2f - 1f;
        float y0 = 1f - top / height * 2f, y1 = 1f - bottom / height * 2f;
        Corner(x0, y0, upper);
        Corner(x0, y1, lower);
        Corner(x1, y1, lower);
        Corner(x1, y0, upper);
    }

    private static void Corner(float x, float y, Sortie.Engine.Rendering.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.Vertex3f(x, y, FarDepth);
    }

    public void Dispose()
    {
        if (valid) Raylib.UnloadShader(shader);
    }

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 colour;
        void main() {
            colour = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec4 colour;
        out vec4 finalColor;
        void main() { finalColor = colour; }
        """;
}
