/*
 * Builds the demo's HUD anew each time Append is called, from the game clock, the screen size and
 * the current input. The pictures are painted once and shared by the commands. Commands are added
 * back to front, because the canvas draws them in list order.
 */
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;

namespace Sortie.Desktop.Demo;

/// <summary>The demo's HUD as hand-made widget commands: a panel, a title, a line of Chinese and one of English, a fill bar, a radial fill and a crosshair.</summary>
internal sealed class DemoHud
{
    private readonly Picture panel = DemoArt.Panel();
    private readonly Picture bar = DemoArt.RoundedBar();
    private readonly Picture disc = DemoArt.Disc();
    private readonly Picture crosshair = DemoArt.Crosshair();

    /// <summary>The fill bar's amount: it breathes between 40 % and 100 %.</summary>
    public static float BarAmount(float time) => 0.7f + 0.3f * MathF.Sin(time * 1.5f);

    public void Append(GameRuntime runtime, List<WidgetDrawCommand> into)
    {
        float t = runtime.Clock.Time;
        // The panel goes first, since the texts and bars that follow lie on top of it.
        into.Add(Sliced(panel, DemoLayout.Panel, Color.White, 16));
        into.Add(Text(DemoLayout.Title, DemoLayout.TitleText, 44f, Color.White, TextAlign.MiddleLeft));
        into.Add(Text(DemoLayout.Chinese, DemoLayout.ChineseText, 26f, new Color(1f, 0.85f, 0.4f), TextAlign.MiddleLeft));
        into.Add(Text(DemoLayout.English, DemoLayout.EnglishText, 24f, new Color(0.8f, 0.9f, 1f), TextAlign.MiddleLeft));
        into.Add(Sliced(bar, DemoLayout.BarBack, new Color(0.15f, 0.15f, 0.18f), 8));
        // The fill uses the same rectangle as the dark track beneath it, and the renderer narrows
        // it by the amount. At time 0 the amount is 0.7, so 252 of the 360 pixels are green.
        var fill = Sliced(bar, DemoLayout.BarBack, new Color(0.2f, 0.85f, 0.3f), 8);
        fill.Filled = true; fill.FillMethod = FillMethod.Horizontal; fill.FillAmount = BarAmount(t);
        into.Add(fill);
        into.Add(new WidgetDrawCommand { Kind = WidgetDrawKind.Picture, Rect = DemoLayout.RadialIcon, Picture = disc, Color = new Color(0.3f, 0.3f, 0.35f) });
        // Drawn over the dim disc just added: starting at the top (origin 2) and sweeping 270
        // degrees clockwise, it leaves the upper left quarter dark.
        into.Add(new WidgetDrawCommand
        {
            Kind = WidgetDrawKind.Picture, Rect = DemoLayout.RadialIcon, Picture = disc, Color = new Color(1f, 0.75f, 0.2f),
            Filled = true, FillMethod = FillMethod.Radial, FillOrigin = 2, FillClockwise = true, FillAmount = 0.75f,
        });
        float w = runtime.Screen.Width, h = runtime.Screen.Height;
        // Measured from the bottom edge, so the line follows a resized window: at height 720 it
        // spans 680 to 708.
        into.Add(Text(new PixelRect(24, h - 40, 900, 28), InputLine(runtime), 20f, Color.White, TextAlign.MiddleLeft));
        // Half of the 48-pixel size is taken off the screen's middle to centre the picture. At 20
        // degrees per second a full turn takes 18 seconds.
        into.Add(new WidgetDrawCommand { Kind = WidgetDrawKind.Picture, Rect = new PixelRect(w / 2 - 24, h / 2 - 24, 48, 48), Picture = crosshair, Color = Color.White, Rotation = t * 20f });
    }

    /// <summary>What the window's input looks like to the game this frame (Tab captures the mouse).</summary>
    private static string InputLine(GameRuntime runtime)
    {
        var input = runtime.Input;
        var p = input.PointerPosition;
        return $"pointer {p.X:0},{p.Y:0}{(input.IsDown(Sortie.Engine.Input.PointerButton.Left) ? " [left]" : "")}  " +
               $"Horizontal {input.GetAxis("Horizontal"):0}  Vertical {input.GetAxis("Vertical"):0}  " +
               $"Mouse X {input.GetAxis("Mouse X"):0.0}  Mouse Y {input.GetAxis("Mouse Y"):0.0}  {(input.CursorLocked ? "captured (Tab)" : "Tab captures the mouse")}";
    }

    private static WidgetDrawCommand Sliced(Picture picture, PixelRect rect, Color color, int border) => new()
    {
        Kind = WidgetDrawKind.Picture, Rect = rect, Picture = picture, Color = color, SliceBorder = (border, border, border, border),
    };

    /// <summary>
    /// Wrapping is on for these texts, so the rectangle's width decides where lines break; its
    /// height only affects alignment and cuts nothing off.
    /// </summary>
    private static WidgetDrawCommand Text(PixelRect rect, string text, float size, Color color, TextAlign align) => new()
    {
        Kind = WidgetDrawKind.Text, Rect = rect, Text = text, FontSize = size, Color = color, Align = align, Wrap = true,
    };
}
