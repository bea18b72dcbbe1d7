/*
 * Checks toggles that share a group and sliders moved by the pointer or by code. Each test wires
 * child objects into the control, such as a check mark, fill or handle, and then looks at both the
 * value and what the control did to those children. ValueChanged handlers collect the
 * notifications, so a missing or repeated one shows up as a different list.
 */
using System.Numerics;
using Sortie.Engine.Widgets;

namespace Sortie.Engine.Tests.Widgets;

public class ToggleAndSliderTests
{
    [Fact]
    public void Toggles_in_a_group_behave_as_radio_buttons()
    {
        using var f = new WidgetFixture();
        var group = f.Canvas.Object.AddComponent<ToggleGroup>();
        var toggles = new List<Toggle>();
        var changes = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            var box = f.Box($"T{i}", i * 150, 0, 100, 100);
            var check = new SceneObject("Check", box).AddComponent<Image>();
            // The starting state is set before the handler below is added, so switching on the
            // first toggle leaves no entry in the list.
            var t = box.AddComponent<Toggle>(t => { t.CheckMark = check; t.Group = group; t.IsOn = i == 0; });
            // A for loop has one variable shared by its lambdas; without this copy each entry
            // would read 3.
            int n = i;
            t.ValueChanged.Add(on => changes.Add($"{n}:{on}"));
            toggles.Add(t);
        }

        f.Click(toggles[2].Object);
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.IsOn));
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.CheckMark!.Enabled));
        // Sorting leaves open whether the old toggle goes off before the new one comes on.
        Assert.Equal(new[] { "0:False", "2:True" }, changes.Order());

        f.Click(toggles[2].Object); // the chosen one stays chosen
        Assert.True(toggles[2].IsOn);
        // Once the group allows it, the same click that changed nothing before turns the toggle
        // off and leaves the group without an active one.
        group.AllowSwitchOff = true;
        f.Click(toggles[2].Object);
        Assert.Null(group.ActiveToggle);
    }

    /// <summary>
    /// The caller disposes the fixture. The box is 200 pixels wide, so a pointer at x stands for
    /// the fraction (x - 100) / 200 of the range.
    /// </summary>
    private static (WidgetFixture f, Slider slider) SliderOn(float min, float max)
    {
        var f = new WidgetFixture();
        var obj = f.Box("Volume", 100, 100, 200, 20); // pixels x 100..300
        var fill = new SceneObject("Fill", obj).AddComponent<WidgetRect>(r => r.Stretch());
        var handle = new SceneObject("Handle", obj).AddComponent<WidgetRect>(r => r.SizeDelta = new Vector2(10, 20));
        var slider = obj.AddComponent<Slider>(s => { s.FillRect = fill; s.HandleRect = handle; s.MinValue = min; s.MaxValue = max; });
        return (f, slider);
    }

    [Fact]
    public void Pressing_and_dragging_a_slider_sets_its_value_by_the_pointer_and_clamps_it()
    {
        var (f, slider) = SliderOn(0f, 10f);
        using var _f = f;
        var values = new List<float>();
        slider.ValueChanged.Add(values.Add);

        f.Press(new Vector2(150, 610)); // a quarter of the way
        // (150 - 100) / 200 = 0.25, and a quarter of the range 0 to 10 is 2.5.
        Assert.Equal(2.5f, slider.Value, 3);
        f.MoveTo(new Vector2(250, 610));
        Assert.Equal(7.5f, slider.Value, 3);
        f.MoveTo(new Vector2(900, 300)); // far past the end
        f.Release(new Vector2(900, 300));

        Assert.Equal(10f, slider.Value);
        // The release repeats the last position, so the clamped value 10 is reported once.
        Assert.Equal(new[] { 2.5f, 7.5f, 10f }, values);
        Assert.Equal(1f, slider.FillRect!.AnchorMax.X);
        // The handle is 10 wide, so its X plus 5 is its centre, which sits on the slider's right
        // end at 300.
        Assert.Equal(300f, slider.HandleRect!.RectInPixels.X + 5f, 3);
    }

    [Fact]
    public void A_slider_rounds_to_whole_numbers_and_moves_its_fill_and_handle()
    {
        var (f, slider) = SliderOn(0f, 4f);
        using var _f = f;
        slider.WholeNumbers = true;
        slider.Value = 2.4f;
        // 2.4 rounds to 2, half of the range 0 to 4, so the fill ends at 0.5 and the handle is
        // centred at x 200.
        Assert.Equal(2f, slider.Value);
        Assert.Equal(0.5f, slider.FillRect!.AnchorMax.X);
        Assert.Equal(new PixelRect(200 - 5, 610 - 10, 10, 20), slider.HandleRect!.RectInPixels);

        slider.Value = -3f;
        Assert.Equal(0f, slider.Value);
        slider.MinValue = 6f; // bounds the wrong way round clamp between them instead of throwing
        // Setting a bound adjusts the current value at once: 0 lies below the range 4 to 6 and
        // moves to its nearer end, 4.
        Assert.Equal(4f, slider.Value);
    }
}
