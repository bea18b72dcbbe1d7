/*
 * Draws the 3D texts a camera may see as glyph quads from one font texture, all in a single batch.
 * Draw sets the state and opens the quads, DrawText splits a text into lines and places them by
 * its anchor, and DrawLine walks the glyphs. Layout is done in font pixels with y growing
 * downwards; the right and down vectors, already scaled, turn pixels into world units.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using Sortie.Desktop.Text;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;

namespace Sortie.Desktop.Rendering;

/// <summary>3D texts: glyph quads in the plane of each text's transform (its +X right, +Y up), readable looking along its forward.</summary>
internal sealed unsafe class WorldTextPass
{
    private readonly GameFont font;

    public WorldTextPass(GameFont font) { this.font = font; }

    public void Draw(RenderRegistry registry, Camera camera)
    {
        if (registry.Texts.Count == 0) return;
        // No size reaches this value, so For falls back to the last loaded one, the largest, which
        // stays sharpest up close.
        var f = font.For(float.MaxValue);
        Rlgl.DrawRenderBatchActive();
        // Lets a text be seen from behind too, and keeps the flipped culling from dropping its
        // counter-clockwise quads.
        Rlgl.DisableBackfaceCulling();
        RlBatch.BeginQuads(f.Texture.Id);
        foreach (var t in registry.Texts)
            if (t.Text.Length > 0 && (camera.CullingMask & (1 << t.Object.Layer)) != 0) DrawText(t, f);
        RlBatch.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void DrawText(Text3D t, Font f)
    {
        var lines = t.Text.Split('\n');
        float px = f.BaseSize;
        // World units per font pixel, so a line is CharacterSize high whatever size was loaded.
        float scale = t.CharacterSize / px;
        var tr = t.Transform;
        var right = tr.Right * tr.LossyScale.X * scale;
        var down = -tr.Up * tr.LossyScale.Y * scale;
        float height = lines.Length * px;
        // Offset of the first line's top from the anchor: two lines of 64 px give 0, -128 or -64
        // for upper, lower and middle.
        float top = t.Anchor switch
        {
            TextAlign.UpperLeft or TextAlign.UpperCenter or TextAlign.UpperRight => 0f,
            TextAlign.LowerLeft or TextAlign.LowerCenter or TextAlign.LowerRight => -height,
            _ => -height * 0.5f,
        };
        var (r, g, b, a) = t.Color.ToBytes();
        Rlgl.Color4ub(r, g, b, a);
        for (int i = 0; i < lines.Length; i++)
        {
            // Measured line by line, so each is aligned by itself; the zero spacing matches
            // DrawLine, which adds none.
            float width = Raylib.MeasureTextEx(f, lines[i], px, 0f).X;
            float left = t.Anchor switch
            {
                TextAlign.UpperLeft or TextAlign.MiddleLeft or TextAlign.LowerLeft => 0f,
                TextAlign.UpperRight or TextAlign.MiddleRight or TextAlign.LowerRight => -width,
                _ => -width * 0.5f,
            };
            DrawLine(lines[i], f, tr.Position + right * left + down * (top + i * px), right, down);
        }
    }

    private static void DrawLine(string line, Font f, Vector3 origin, Vector3 right, Vector3 down)
    {
        float pen = 0f;
        int pad = f.GlyphPadding;
        // Runes rather than chars, so a surrogate pair finds one glyph.
        foreach (var rune in line.EnumerateRunes())
        {
            int index = Raylib.GetGlyphIndex(f, rune.Value);
            var rec = f.Recs[index];
            var glyph = f.Glyphs[index];
            if (!Rune.IsWhiteSpace(rune))
            {
                // The quad grows by the padding on every side, and the texture rectangle with it:
                // pad 4 makes a 20 x 30 glyph 28 x 38, keeping its smoothed edge without
                // stretching it.
                float x = pen + glyph.OffsetX - pad, y = glyph.OffsetY - pad, w = rec.Width + 2 * pad, h = rec.Height + 2 * pad;
                float u0 = (rec.X - pad) / f.Texture.Width, v0 = (rec.Y - pad) / f.Texture.Height;
                float u1 = u0 + w / f.Texture.Width, v1 = v0 + h / f.Texture.Height;
                Rlgl.CheckRenderBatchLimit(4);
                Corner(origin + right * x + down * y, u0, v0);
                Corner(origin + right * x + down * (y + h), u0, v1);
                Corner(origin + right * (x + w) + down * (y + h), u1, v1);
                Corner(origin + right * (x + w) + down * y, u1, v0);
            }
            // Whitespace moves the pen as well; a glyph without an advance uses its unpadded
            // width.
            pen += glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width;
        }
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        // A vertex takes the texture coordinate current at that moment, so this comes first.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
