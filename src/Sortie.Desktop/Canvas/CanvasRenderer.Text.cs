/*
 * Places and draws the text commands that Draw passes on. DrawText gets the broken and measured
 * lines from Layout, then aligns the block vertically and each line horizontally. Layout calls
 * TextLayout only for a combination it does not hold yet.
 */
using System.Numerics;
using Sortie.Desktop.Rendering;
using Sortie.Engine.Widgets;

namespace Sortie.Desktop.Canvas;

public sealed partial class CanvasRenderer
{
    /// <summary>Line height as a multiple of the font size.</summary>
    private const float LineSpacing = 1.15f;
    private const int MaxCachedLayouts = 512;

    // Most texts stay the same from frame to frame: their lines and widths are kept rather than measured again.
    private readonly Dictionary<(string text, float width, float size, bool wrap), (string line, float width)[]> layouts = new();

    private (string line, float width)[] Layout(string text, float width, float size, bool wrap)
    {
        // Holds what the line breaks and widths depend on; colour and alignment can change without
        // a new measurement.
        var key = (text, width, size, wrap);
        if (layouts.TryGetValue(key, out var lines)) return lines;
        if (layouts.Count >= MaxCachedLayouts) layouts.Clear();
        lines = TextLayout.Lines(text, width, wrap, s => font.Measure(s, size)).Select(l => (l, font.Measure(l, size))).ToArray();
        layouts[key] = lines;
        return lines;
    }

    private void DrawText(in WidgetDrawCommand cmd)
    {
        if (string.IsNullOrEmpty(cmd.Text) || cmd.FontSize <= 0f || cmd.Color.A <= 0f) return;
        float size = cmd.FontSize;
        var r = cmd.Rect;
        var lines = Layout(cmd.Text, r.Width, size, cmd.Wrap);
        float lineHeight = size * LineSpacing;
        // The last line carries no gap below it: two lines at size 20 take 2 * 23 - 3 = 43 pixels.
        float total = lines.Length * lineHeight - (lineHeight - size);
        float y = Vertical(cmd.Align) switch
        {
            0 => r.Y,
            2 => r.Bottom - total,
            _ => r.Y + (r.Height - total) * 0.5f,
        };
        var color = RlConvert.Color(cmd.Color);
        foreach (var (line, width) in lines)
        {
            float x = Horizontal(cmd.Align) switch
            {
                0 => r.X,
                2 => r.Right - width,
                _ => r.X + (r.Width - width) * 0.5f,
            };
            // Only the drawn position is rounded; y keeps its fraction, so rounding errors do not
            // add up down the lines.
            font.Draw(line, new Vector2(MathF.Round(x), MathF.Round(y)), size, color);
            y += lineHeight;
        }
    }

    /// <summary>
    /// The alignment's number is read as row * 3 + column: 5 gives row 1 (middle) and column 2
    /// (right).
    /// </summary>
    private static int Vertical(TextAlign a) => (int)a / 3;
    private static int Horizontal(TextAlign a) => (int)a % 3;
}
