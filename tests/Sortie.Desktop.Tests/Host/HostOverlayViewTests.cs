using Sortie.Desktop.Host;
using Sortie.Engine.Widgets;

namespace Sortie.Desktop.Tests.Host;

public class HostOverlayViewTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Notices_stay_below_the_top_row_of_health_cash_and_weapon_counters(int width, int height)
    {
        var host = new DesktopHost(new HostOptions(), (_, _) => { }, () => false);
        host.Notify("Not enough cash to buy this item, watch a video to earn more cash for it", 3f);
        host.Notify("Saved", 3f);
        var drawn = new List<WidgetDrawCommand>();
        HostOverlayView.Build(host, width, height, drawn, new List<HostButton>());
        float k = height / 720f;
        // The HUD's top row (health bar, boss bar, weapon name) and the menu's cash counter end above 170 of 720.
        Assert.All(drawn, d => Assert.True(d.Rect.Y >= 170f * k, $"a notice part starts at {d.Rect.Y}"));
        Assert.Equal(4, drawn.Count);
    }
}
