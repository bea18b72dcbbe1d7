/*
 * Checks two canvas settings through the widget fixture: the switch that gates hot keys, and the
 * user scale that multiplies what ScaleFor returns.
 */
using Sortie.Engine.Input;
using Sortie.Engine.Widgets;

namespace Sortie.Engine.Tests.Widgets;

public class CanvasInputSettingsTests
{
    [Fact]
    public void A_canvas_with_its_hot_keys_off_lets_them_press_nothing_until_they_are_on_again()
    {
        using var f = new WidgetFixture();
        var button = f.Box("Pause", 0, 0, 100, 100).AddComponent<Button>(b => b.HotKey = Key.P);
        int clicks = 0;
        button.Clicked.Add(() => clicks++);
        f.Canvas.HotKeysEnabled = false;
        // The key change is seen when the frame runs, so press and release each get their own;
        // without the release, the later press would not be a new one.
        f.Input.SetKey(Key.P, true); f.Frame();
        f.Input.SetKey(Key.P, false); f.Frame();
        Assert.Equal(0, clicks);
        f.Canvas.HotKeysEnabled = true;
        f.Input.SetKey(Key.P, true); f.Frame();
        f.Input.SetKey(Key.P, false); f.Frame();
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(1.5f, 1.5f)]
    [InlineData(0f, 1f)]      // a scale of nothing is ignored
    [InlineData(float.NaN, 1f)]
    public void The_user_scale_multiplies_the_fitted_scale(float user, float factor)
    {
        using var f = new WidgetFixture();
        // Read before UserScale is set, as the baseline: 1.5 must multiply it, 0 and NaN must
        // leave it as it was.
        float fitted = f.Canvas.ScaleFor(1920, 1080);
        f.Canvas.UserScale = user;
        Assert.Equal(fitted * factor, f.Canvas.ScaleFor(1920, 1080), 4);
    }
}
