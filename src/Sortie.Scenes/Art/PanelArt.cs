/*
 * Paints the stretchable plates for dialogs and bars, each in a small picture whose border width
 * is given by a constant here. The corners must fit inside that border, so a change to a radius
 * has to be checked against its constant.
 */
using Sortie.Engine.Rendering;
using static Sortie.Scenes.Art.Paint;

namespace Sortie.Scenes.Art;

/// <summary>Dialog plates and the progress bar, drawn to be nine-sliced.</summary>
internal static class PanelArt
{
    /// <summary>
    /// The rounded corners end 24 pixels in (offset 2 plus radius 22), so a border of 34 holds them
    /// whole.
    /// </summary>
    public const int DialogSlice = 34;
    public const int BarSlice = 9;

    public static Picture Dialog()
    {
        var (p, paint) = New(128, 128, "dialog");
        paint.FillRoundedRect(Rect(2, 6, 124, 120), 22, new Color(0, 0, 0, 0.45f));
        paint.FillLinearGradient(Rect(2, 2, 124, 120), Hex("#22303D"), Hex("#111921"), 90f, 22);
        paint.FillRect(Rect(24, 2, 80, 4), Hex("#FFB627"));
        paint.StrokeRoundedRect(Rect(2, 2, 124, 120), 22, 2, Hex("#7C95A8", 0.8f));
        return p;
    }

    public static Picture Track()
    {
        var (p, paint) = New(40, 20, "bar track");
        paint.FillRoundedRect(Rect(0, 0, 40, 20), 9, Hex("#0A0F14", 0.9f));
        paint.StrokeRoundedRect(Rect(0, 0, 40, 20), 9, 2, Hex("#7C95A8", 0.7f));
        return p;
    }

    public static Picture Fill()
    {
        var (p, paint) = New(40, 14, "bar fill");
        paint.FillLinearGradient(Rect(0, 0, 40, 14), Hex("#FFE08A"), Hex("#E08A00"), 90f);
        return p;
    }
}
