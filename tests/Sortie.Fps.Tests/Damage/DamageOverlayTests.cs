/*
 * Follows the pain overlay through one hit: hidden at rest, visible after damage, forced off by
 * `DrawFlag`, and hidden again once faded. The player and the overlay sit on separate objects that
 * the test never connects, and a frame is stepped after each change before the image is read.
 */
using Sortie.Engine;
using Sortie.Engine.Widgets;
using Sortie.Fps.Damage;

namespace Sortie.Fps.Tests.Damage;

public class DamageOverlayTests
{
    [Fact]
    public void A_hit_flashes_the_edges_which_fade_and_the_draw_flag_hides_them()
    {
        using var rt = new GameRuntime();
        var player = new SceneObject("player").AddComponent<PlayerDamageHandler>();
        var hud = new SceneObject("pain");
        var image = hud.AddComponent<Image>();
        var overlay = hud.AddComponent<DamageOverlay>();
        rt.Step(1f / 60f);
        Assert.False(image.Enabled);

        player.Damage(10f);
        rt.Step(1f / 60f);
        Assert.True(image.Enabled);
        Assert.True(image.Color.A > 0.2f);
        overlay.DrawFlag = false;
        rt.Step(1f / 60f);
        Assert.False(image.Enabled);
        overlay.DrawFlag = true;
        // Two seconds is long enough for the fade to land on exactly zero, at which point the
        // image is disabled and not merely transparent.
        rt.RunSeconds(2f, 1f / 60f);
        Assert.Equal(0f, overlay.Alpha);
        Assert.False(image.Enabled);
    }
}
