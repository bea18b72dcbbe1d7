/*
 * Checks the list of draw commands collected from the scene: their order, and what images and
 * labels put into them. The fixture's Draw gathers a fresh list on each call, so a test can change
 * a property and collect again without stepping a frame. The order test uses a local Draw that
 * names the commands, because image commands otherwise carry nothing to identify their object.
 */
using System.Numerics;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;

namespace Sortie.Engine.Tests.Widgets;

public class WidgetDrawListTests
{
    [Fact]
    public void Commands_come_canvas_by_sort_order_then_parent_first_and_siblings_in_order()
    {
        using var f = new WidgetFixture();
        var overlay = new SceneObject("Overlay").AddComponent<Canvas>(c => c.SortOrder = 10);
        f.Canvas.SortOrder = 0;
        f.Box("Pause", 0, 0, 10, 10, overlay.Object);
        var panel = f.Box("Panel", 0, 0, 100, 100);
        f.Box("Icon", 0, 0, 10, 10, panel);
        f.Box("Hidden", 0, 0, 10, 10, panel).SetActive(false);
        f.Box("Off", 0, 0, 10, 10).GetComponent<Image>()!.Enabled = false;
        f.Box("Clear", 0, 0, 10, 10).GetComponent<Image>()!.Color = Color.Clear;
        f.Box("Last", 0, 0, 10, 10);
        var nested = new SceneObject("NestedCanvas", panel);
        nested.AddComponent<Canvas>(c => c.SortOrder = 5);
        f.Box("InNested", 0, 0, 10, 10, nested);

        // The nested canvas hangs under Panel but is sorted by its own order, 5, so its box comes
        // after Last on the canvas of order 0 and before Pause on the canvas of order 10. Hidden,
        // Off and the fully transparent Clear yield no command.
        var names = Draw(f, panel.Parent!, overlay.Object);
        Assert.Equal(new[] { "Panel", "Icon", "Last", "InNested", "Pause" }, names);
    }

    /// <summary>
    /// Returns the picture names in drawing order. Inactive images are named too, so one drawn by
    /// mistake would appear under its name instead of failing on a null picture. The roots must
    /// cover each image drawn, and a picture already set is kept.
    /// </summary>
    private static List<string> Draw(WidgetFixture f, params SceneObject[] roots)
    {
        // Tell commands apart by giving every image a picture named after its object.
        foreach (var root in roots)
            foreach (var image in root.GetComponentsInChildren<Image>(includeInactive: true))
                image.Picture ??= new Picture(1, 1, image.Name);
        return f.Draw().Select(d => d.Picture!.Name).ToList();
    }

    [Fact]
    public void Image_commands_carry_colour_times_tint_and_the_fill_settings()
    {
        using var f = new WidgetFixture();
        var image = f.Box("Cooldown", 0, 0, 100, 100).GetComponent<Image>()!;
        image.Color = new Color(1, 1, 1, 0.5f);
        image.Filled = true;
        image.FillMethod = FillMethod.Radial;
        // Out of range on purpose: the command must carry 1.
        image.FillAmount = 1.7f;
        image.FillOrigin = 2;
        image.FillClockwise = false;
        image.SetSliceBorder(8);

        var d = f.Draw().Single();
        // The alpha of 0.5 comes from Color, as the tint is left at its default.
        Assert.Equal((WidgetDrawKind.Picture, 0.5f, true, FillMethod.Radial, 1f, 2, false), (d.Kind, d.Color.A, d.Filled, d.FillMethod, d.FillAmount, d.FillOrigin, d.FillClockwise));
        Assert.Equal((8, 8, 8, 8), d.SliceBorder);

        image.FillAmount = 0.3f;
        Assert.Equal(0.3f, f.Draw().Single().FillAmount);
        // The amount is still 0.3 here, but it counts only while Filled is on.
        image.Filled = false;
        Assert.Equal(1f, f.Draw().Single().FillAmount); // an unfilled image draws whole
    }

    [Fact]
    public void Labels_scale_their_font_with_the_canvas_and_keep_line_breaks()
    {
        using var f = new WidgetFixture(1920, 1080);
        var label = f.Box("Title", 0, 0, 400, 100).AddComponent<Label>(l =>
        {
            l.Text = "MISSION\nCOMPLETE";
            l.FontSize = 30;
            l.Align = TextAlign.UpperLeft;
        });
        label.Object.Transform.LocalScale = new Vector3(2, 2, 1);

        // Box adds an image as well, so the text command has to be picked out by its kind.
        var text = f.Draw().Single(d => d.Kind == WidgetDrawKind.Text);
        Assert.Equal("MISSION\nCOMPLETE", text.Text);
        // Font size 30 times the canvas scale 1920 / 1280 = 1.5 times the object's own scale 2
        // gives 90 pixels.
        Assert.Equal(30 * 1.5f * 2, text.FontSize, 3);
        Assert.Equal(TextAlign.UpperLeft, text.Align);
    }

    [Fact]
    public void A_picture_that_keeps_its_aspect_is_centred_inside_its_rectangle()
    {
        using var f = new WidgetFixture();
        var image = f.Box("Icon", 0, 0, 200, 100).GetComponent<Image>()!;
        image.Picture = new Picture(50, 50);
        image.PreserveAspect = true;
        // The box covers pixels x 0 to 200 and y 620 to 720. A square picture is limited by the
        // height, so it becomes 100 by 100, and the spare 100 pixels of width are split into 50 on
        // either side.
        Assert.Equal(new PixelRect(50, 620, 100, 100), f.Draw().Single().Rect);
    }
}
