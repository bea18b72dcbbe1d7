/*
 * Checks the sniper scope's field of view as it opens, is adjusted with the slider and closes
 * again. The tests start with weapon index 4, zoom through the mission manager, let time pass and
 * read the camera and the slider.
 */
namespace Sortie.Game.Tests.Combat;

public class SniperScopeTests
{
    [Fact]
    public void The_first_zoom_opens_at_15_and_leaving_it_returns_to_the_normal_view()
    {
        using var g = new ArmedGame(ew: 4);
        Assert.Equal(60f, g.Sniper.maxFOV);
        g.Mission.Manager.ISZoom();
        g.Run(0.5f);
        Assert.Equal(15f, g.FieldOfView);
        Assert.Equal(15f, g.Slider.Value);
        g.Mission.Manager.OutFocus();
        // The view eases back, so this allows two seconds and compares to one decimal place.
        g.Run(2f);
        Assert.Equal(60f, g.FieldOfView, 1);
    }

    /// <summary>
    /// The slider runs from 5 to 75 but the scope only from 9 to 60, so 5 shows 9 and 70 shows 60.
    /// </summary>
    [Theory]
    [InlineData(5f, 9f)]
    [InlineData(30f, 30f)]
    [InlineData(70f, 60f)]
    public void The_slider_turns_the_scope_within_9_and_the_normal_view(float slid, float shown)
    {
        using var g = new ArmedGame(ew: 4);
        g.Mission.Manager.ISZoom();
        g.Run(0.2f);
        g.Slider.Value = slid;
        g.Run(0.2f);
        Assert.Equal(shown, g.FieldOfView);
        // The slider itself is moved back to the limited value, so it always agrees with the view.
        Assert.Equal(shown, g.Slider.Value);
    }

    [Fact]
    public void The_chosen_magnification_stays_when_the_scope_is_reopened()
    {
        using var g = new ArmedGame(ew: 4);
        g.Mission.Manager.ISZoom();
        g.Run(0.2f);
        g.Slider.Value = 11f;
        // This call closes the scope and the next one opens it again, which must bring back 11 and
        // not the first-time 15.
        g.Mission.Manager.ISZoom();
        g.Run(1f);
        g.Mission.Manager.ISZoom();
        g.Run(0.2f);
        Assert.Equal(11f, g.FieldOfView);
    }
}
