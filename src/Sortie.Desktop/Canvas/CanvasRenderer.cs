/*
 * Turns a list of widget commands into draw calls, one command at a time, so later commands cover
 * earlier ones. Draw opens the command's clip, sends it to the text, nine-slice or plain picture
 * path, and closes the clip again. Plain pictures take their triangles from FillShape, which are
 * then scaled, rotated and batched here. Nine-slice pictures go to the window library whole, with
 * their rectangle already cut down to the fill amount.
 */
using System.Numerics;
using Raylib_cs;
using Sortie.Desktop.Rendering;
using Sortie.Desktop.Text;
using Sortie.Engine.Widgets;

namespace Sortie.Desktop.Canvas;

/// <summary>
/// Draws the widget canvas's commands over the 3D view, in order: pictures and plain rectangles
/// (with fill amount, nine-slice border, rotation and clip) and texts (size in pixels, colour,
/// alignment, wrapping).
/// </summary>
public sealed partial class CanvasRenderer
{
    private readonly GameFont font;
    private readonly Func<Sortie.Engine.Rendering.Picture?, Texture2D> textureOf;
    /// <summary>
    /// Scratch list reused by each DrawPicture call, which must clear it first or the previous
    /// picture's triangles would be drawn again.
    /// </summary>
    private readonly List<Vector2> shape = new();

    public CanvasRenderer(GameFont font, SceneRenderer scene) : this(font, scene.TextureOf) { }

    internal CanvasRenderer(GameFont font, Func<Sortie.Engine.Rendering.Picture?, Texture2D> textureOf)
    {
        this.font = font;
        this.textureOf = textureOf;
    }

    public void Draw(IReadOnlyList<WidgetDrawCommand> commands)
    {
        for (int i = 0; i < commands.Count; i++)
        {
            var cmd = commands[i];
            if (cmd.Clip is { } clip)
            {
                // An empty clip shows nothing; skipping before the scissor opens keeps begin and
                // end calls paired.
                if (clip.Width <= 0 || clip.Height <= 0) continue;
                Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
            }
            if (cmd.Kind == WidgetDrawKind.Text) DrawText(cmd);
            else if (cmd.SliceBorder != default && !(cmd.Filled && cmd.FillMethod == FillMethod.Radial)) DrawSliced(cmd);
            else DrawPicture(cmd);
            if (cmd.Clip != null) Raylib.EndScissorMode();
        }
    }

    private void DrawPicture(in WidgetDrawCommand cmd)
    {
        shape.Clear();
        FillShape.Triangles(cmd, shape);
        if (shape.Count == 0 || cmd.Color.A <= 0f) return;
        var texture = textureOf(cmd.Picture);
        var r = cmd.Rect;
        var centre = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        float angle = cmd.Rotation * MathF.PI / 180f;
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        // Scales to pixels before rotating, so a rectangle that is not square keeps its shape.
        // With y down a positive angle turns clockwise: at 90 degrees, an offset of (1, 0) becomes
        // (0, 1).
        Vector2 ToScreen(Vector2 n)
        {
            var d = new Vector2(r.X + n.X * r.Width, r.Y + n.Y * r.Height) - centre;
            return centre + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        }
        var (cr, cg, cb, ca) = cmd.Color.ToBytes();
        RlBatch.BeginQuads(texture.Id);
        Rlgl.Color4ub(cr, cg, cb, ca);
        for (int i = 0; i + 2 < shape.Count; i += 3)
        {
            // Makes room for the four vertices of this quad before the first is sent, so a full
            // batch is not flushed halfway through it.
            Rlgl.CheckRenderBatchLimit(4);
            Vector2 a = shape[i], b = shape[i + 1], c = shape[i + 2];
            // The window library draws triangles that turn counter-clockwise on screen (y down: negative cross).
            if (Cross(ToScreen(b) - ToScreen(a), ToScreen(c) - ToScreen(a)) > 0f) (b, c) = (c, b);
            // A triangle as a quad whose last corner repeats: the batch stays in one primitive kind.
            Vertex(a, ToScreen(a)); Vertex(b, ToScreen(b)); Vertex(c, ToScreen(c)); Vertex(c, ToScreen(c));
        }
        RlBatch.End();
    }

    /// <summary>
    /// With y down, a positive result means clockwise on screen: (1, 0) and (0, 1) give 1.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static void Vertex(Vector2 uv, Vector2 p)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>A nine-slice picture; a horizontal or vertical fill shrinks the rectangle it is stretched over.</summary>
    private void DrawSliced(in WidgetDrawCommand cmd)
    {
        var texture = textureOf(cmd.Picture);
        var r = cmd.Rect;
        if (cmd.Filled)
        {
            float a = Math.Clamp(cmd.FillAmount, 0f, 1f);
            if (a <= 0f) return;
            // Origin 1 keeps the right edge for a horizontal fill and the top edge for a vertical
            // one; other origins keep the left or bottom edge. Half of a 360-wide bar at X 48 with
            // origin 1 becomes X 228, width 180.
            r = cmd.FillMethod == FillMethod.Horizontal
                ? (cmd.FillOrigin == 1 ? r with { X = r.Right - r.Width * a, Width = r.Width * a } : r with { Width = r.Width * a })
                : (cmd.FillOrigin == 1 ? r with { Height = r.Height * a } : r with { Y = r.Bottom - r.Height * a, Height = r.Height * a });
        }
        var (left, top, right, bottom) = cmd.SliceBorder;
        var patch = new NPatchInfo
        {
            Source = new Rectangle(0, 0, texture.Width, texture.Height),
            Left = left, Top = top, Right = right, Bottom = bottom,
            Layout = NPatchLayout.NinePatch,
        };
        // The library places the origin point at the rectangle's position and rotates about it, so
        // passing the centre and half the size turns the picture about its middle.
        var dest = new Rectangle(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f, r.Width, r.Height);
        Raylib.DrawTextureNPatch(texture, patch, dest, new Vector2(r.Width * 0.5f, r.Height * 0.5f), cmd.Rotation, RlConvert.Color(cmd.Color));
    }
}
