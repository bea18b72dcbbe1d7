using System.Numerics;
using Sortie.Desktop.Rendering;
using Sortie.Engine.Widgets;

namespace Sortie.Desktop.Canvas;

public sealed partial class CanvasRenderer
{
    /// <summary>Line height as a multiple of the font size.</summary>
    private const float LineSpacing = 1.15f;

    private void DrawText(in WidgetDrawCommand cmd)
    {
        if (string.IsNullOrEmpty(cmd.Text) || cmd.FontSize <= 0f || cmd.Color.A <= 0f) return;
        float size = cmd.FontSize;
        var r = cmd.Rect;
        var lines = TextLayout.Lines(cmd.Text, r.Width, cmd.Wrap, s => font.Measure(s, size));
        float lineHeight = size * LineSpacing;
        float total = lines.Count * lineHeight - (lineHeight - size);
        float y = Vertical(cmd.Align) switch
        {
            0 => r.Y,
            2 => r.Bottom - total,
            _ => r.Y + (r.Height - total) * 0.5f,
        };
        var color = RlConvert.Color(cmd.Color);
        foreach (var line in lines)
        {
            float width = font.Measure(line, size);
            float x = Horizontal(cmd.Align) switch
            {
                0 => r.X,
                2 => r.Right - width,
                _ => r.X + (r.Width - width) * 0.5f,
            };
            font.Draw(line, new Vector2(MathF.Round(x), MathF.Round(y)), size, color);
            y += lineHeight;
        }
    }

    private static int Vertical(TextAlign a) => (int)a / 3;
    private static int Horizontal(TextAlign a) => (int)a % 3;
}
