/*
 * Turns the host's current panel and notices into draw commands, and collects the buttons of that
 * panel with the actions they trigger. Build picks Video or Dialog by the panel's type, then adds
 * the notices, so they come after the panel in the list. Nothing is kept between calls except two
 * lazily painted pictures; the panel, clocks and notices belong to DesktopHost, and the button
 * actions call back into its Dismiss and Confirm. Sizes are written for a 1280×720 window and
 * multiplied by one scale, k.
 */
using System.Numerics;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;

namespace Sortie.Desktop.Host;

/// <summary>A button of a host panel: where it is on screen and what it does.</summary>
public readonly record struct HostButton(PixelRect Rect, string Text, Action Press);

/// <summary>
/// Lays out what the desktop host shows (notices, the video, the quit dialog, info panels) as
/// canvas draw commands in window pixels, with the buttons that the mouse can press.
/// </summary>
public static class HostOverlayView
{
    private static readonly Color Shade = new(0, 0, 0, 0.72f);
    private static readonly Color PanelColor = Color.FromHex("#1B2230");
    private static readonly Color Accent = Color.FromHex("#F2B630");
    private static readonly Color ButtonColor = Color.FromHex("#2E3A50");
    private static readonly Color Text = Color.FromHex("#F1F4F8");
    /// <summary>The first notice's top edge, in 1280×720 pixels.</summary>
    public const float NoticeTop = 172f;

    /// <summary>
    /// Appends to the draw list but empties the button list first, so buttons of a closed panel
    /// cannot be pressed. With no panel, the switch matches nothing and the list stays empty.
    /// </summary>
    public static void Build(DesktopHost host, int width, int height, List<WidgetDrawCommand> into, List<HostButton> buttons)
    {
        buttons.Clear();
        // The smaller ratio wins, so the layout fits both ways: 1920×1080 gives 1.5, while
        // 1280×1440 gives 1, not 2.
        float k = MathF.Min(width / 1280f, height / 720f);
        bool zh = host.Zh;
        switch (host.Panel)
        {
            case VideoPanel v: Video(v, zh, width, height, k, into, buttons, host); break;
            // The confirming action goes last, because Dialog labels the last button [Enter].
            case QuitPanel: Dialog(HostTexts.QuitQuestion(zh), "", width, height, k, into, buttons,
                (HostTexts.QuitNo(zh), host.Dismiss), (HostTexts.QuitYes(zh), host.Confirm)); break;
            case InfoPanel p: Dialog(p.Title, p.Body, width, height, k, into, buttons, (HostTexts.Ok(zh), host.Confirm)); break;
        }
        Notices(host, width, k, into);
    }

    /// <summary>
    /// Layers from back to front: a nearly opaque backdrop, the full ring, its elapsed part in the
    /// accent colour, then the texts and the close button.
    /// </summary>
    private static void Video(VideoPanel v, bool zh, int w, int h, float k, List<WidgetDrawCommand> into, List<HostButton> buttons, DesktopHost host)
    {
        into.Add(Rect(new PixelRect(0, 0, w, h), new Color(0.02f, 0.03f, 0.05f, 0.97f)));
        var centre = new Vector2(w / 2f, h / 2f);
        float ring = 160 * k;
        var ringRect = new PixelRect(centre.X - ring / 2, centre.Y - ring / 2 - 30 * k, ring, ring);
        into.Add(Rect(ringRect, ButtonColor) with { Picture = RingPicture.Value });
        // Same ring, filled by the share already played: 2 s of 5 s gives 0.4. A duration of zero
        // counts as full and avoids the division.
        into.Add(Rect(ringRect, Accent) with
        {
            Picture = RingPicture.Value, Filled = true, FillMethod = FillMethod.Radial, FillOrigin = 2, FillClockwise = true,
            FillAmount = v.Duration <= 0 ? 1f : v.Elapsed / v.Duration,
        });
        // Rounded up, so 2.8 s left reads 3 and 0 appears only when no time remains.
        into.Add(Label(ringRect, ((int)MathF.Ceiling(v.Remaining)).ToString(), 56 * k, Text));
        into.Add(Label(new PixelRect(0, ringRect.Y - 80 * k, w, 50 * k), HostTexts.VideoTitle(zh), 36 * k, Text));
        into.Add(Label(new PixelRect(0, ringRect.Bottom + 20 * k, w, 40 * k),
            HostTexts.VideoCountdown(zh, (int)MathF.Ceiling(v.Remaining)), 26 * k, Accent));
        var close = new PixelRect(w - 150 * k, 24 * k, 126 * k, 48 * k);
        // Dismiss ends an unfinished video as not watched, which answers the game with callFail.
        AddButton(close, HostTexts.Close(zh) + " [Esc]", k, into, buttons, host.Dismiss);
    }

    private static void Dialog(string title, string body, int w, int h, float k, List<WidgetDrawCommand> into,
        List<HostButton> buttons, params (string Text, Action Press)[] actions)
    {
        into.Add(Rect(new PixelRect(0, 0, w, h), Shade));
        // An empty body needs no text area, so the panel shrinks from 300 to 220 units.
        float pw = 560 * k, ph = (body.Length == 0 ? 220 : 300) * k;
        var panel = new PixelRect((w - pw) / 2, (h - ph) / 2, pw, ph);
        into.Add(Rect(panel, PanelColor) with { Picture = PanelPicture.Value, SliceBorder = (24, 24, 24, 24) });
        into.Add(Rect(new PixelRect(panel.X, panel.Y, pw, 6 * k), Accent));
        into.Add(Label(new PixelRect(panel.X + 24 * k, panel.Y + 24 * k, pw - 48 * k, 50 * k), title, 32 * k, Text));
        if (body.Length > 0)
            into.Add(Label(new PixelRect(panel.X + 32 * k, panel.Y + 84 * k, pw - 64 * k, 120 * k), body, 22 * k, Text) with { Wrap = true });
        float bw = 180 * k, bh = 54 * k, gap = 24 * k;
        // Centres the row of buttons: two take 2 × 180 + 24 = 384 of the panel's 560 units,
        // leaving 88 on either side; a single one leaves 190.
        float total = actions.Length * bw + (actions.Length - 1) * gap;
        float x = panel.X + (pw - total) / 2, y = panel.Bottom - bh - 28 * k;
        for (int i = 0; i < actions.Length; i++, x += bw + gap)
        {
            // A lone button gets [Enter]; of two, the first gets [Esc]. This is only the label:
            // the keys themselves are not read here.
            string hint = i == actions.Length - 1 ? " [Enter]" : " [Esc]";
            AddButton(new PixelRect(x, y, bw, bh), actions[i].Text + hint, k, into, buttons, actions[i].Press);
        }
    }

    private static void Notices(DesktopHost host, int w, float k, List<WidgetDrawCommand> into)
    {
        // Below the top row of every screen: the health bar, boss bar, weapon name and cash counter live there.
        float y = NoticeTop * k;
        foreach (var n in host.Notices)
        {
            // Long texts get a second line rather than running out of the box.
            bool twoLines = n.Text.Sum(c => c >= 0x2E80 ? 2 : 1) > 44; // a CJK character is about two Latin ones wide
            // The limit of 44 is in Latin widths: 22 CJK characters still fit on one line, 23
            // count as 46 and get the taller, wider box with smaller text.
            float nh = (twoLines ? 84 : 52) * k, nw = MathF.Min(w - 40 * k, (twoLines ? 760 : 640) * k);
            var r = new PixelRect((w - nw) / 2, y, nw, nh);
            into.Add(Rect(r, PanelColor.WithAlpha(0.92f * n.Opacity)) with { Picture = PanelPicture.Value, SliceBorder = (24, 24, 24, 24) });
            var textRect = new PixelRect(r.X + 16 * k, r.Y, nw - 32 * k, nh);
            into.Add(Label(textRect, n.Text, (twoLines ? 22 : 24) * k, Text.WithAlpha(n.Opacity)) with { Wrap = twoLines });
            // Notices stack downwards in list order: at scale 1, a one-line notice at 172 puts the
            // next at 172 + 52 + 10 = 234.
            y += nh + 10 * k;
        }
    }

    /// <summary>
    /// Drawing and pressing share one rectangle, so a button moved here moves its press area too.
    /// </summary>
    private static void AddButton(PixelRect r, string text, float k, List<WidgetDrawCommand> into, List<HostButton> buttons, Action press)
    {
        into.Add(Rect(r, ButtonColor) with { Picture = PanelPicture.Value, SliceBorder = (24, 24, 24, 24) });
        into.Add(Label(r, text, 22 * k, Text));
        buttons.Add(new HostButton(r, text, press));
    }

    private static WidgetDrawCommand Rect(PixelRect r, Color c) => new() { Kind = WidgetDrawKind.Picture, Rect = r, Color = c };

    /// <summary>
    /// Text is centred both ways in its rectangle, so callers place a label by choosing the box
    /// around it.
    /// </summary>
    private static WidgetDrawCommand Label(PixelRect r, string text, float size, Color c) => new()
    {
        Kind = WidgetDrawKind.Text, Rect = r, Text = text, FontSize = size, Color = c, Align = TextAlign.MiddleCenter,
    };

    /// <summary>
    /// Painted white so that the command's colour decides the look. The corner radius of 14 stays
    /// inside the 24-pixel slice border the callers pass, which keeps corners round when the panel
    /// is stretched.
    /// </summary>
    private static readonly Lazy<Picture> PanelPicture = new(() =>
    {
        var p = new Picture(64, 64, "host-panel");
        new PicturePainter(p).FillRoundedRect(new PixelRect(0, 0, 64, 64), 14, Color.White);
        return p;
    });

    /// <summary>
    /// Painted once on first use and shared by both rings of the video, the plain one and the
    /// filled one.
    /// </summary>
    private static readonly Lazy<Picture> RingPicture = new(() =>
    {
        var p = new Picture(128, 128, "host-ring");
        new PicturePainter(p).Ring(new Vector2(64, 64), 60, 50, Color.White);
        return p;
    });
}
