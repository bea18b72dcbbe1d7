/*
 * Drives the mission controller's button handlers directly and checks what they change: stored
 * settings, HUD objects, the input bridge and the clock. Each test builds a MissionGame and runs
 * one frame first, so that the controller has started and applied the stored settings before a
 * handler is called. Handlers mostly act at once, so many checks follow without another frame; the
 * headshot sign is the timed exception.
 */
using Sortie.Fps.Input;
using Sortie.Game.Profile;

namespace Sortie.Game.Tests.Mission;

public class MissionControllerTests
{
    [Fact]
    public void The_fire_mode_button_round_trips_between_automatic_and_tap_fire()
    {
        using var g = new MissionGame(autoFire: 1);
        g.Frame();
        var m = g.Manager;
        Assert.True(m.isAutoFiring);
        Assert.False(m.btnFire!.ActiveSelf);
        Assert.Same(m.OnOffSprites[1], m.btnAutoFireImage!.Picture);

        // Fire is held during the change of mode, to show that leaving automatic fire also
        // releases the flag. Otherwise the player would keep shooting with no finger on the
        // button.
        g.Bridge.ISFireStart();
        m.BtnOnAutoFireClick();
        Assert.Equal(0, g.Settings.GetInt(ProfileKeys.IsAutoFire));
        Assert.Same(m.OnOffSprites[0], m.btnAutoFireImage.Picture);
        Assert.True(m.btnFire.ActiveSelf);
        Assert.Equal(0, m.modeType);
        Assert.False(g.Bridge.isFire);

        m.BtnOnAutoFireClick();
        Assert.Equal(1, g.Settings.GetInt(ProfileKeys.IsAutoFire));
        Assert.True(m.isAutoFiring);
        Assert.False(m.btnFire.ActiveSelf);
    }

    [Fact]
    public void A_stored_fire_mode_other_than_0_or_1_keeps_the_built_mode_and_does_not_stop_firing()
    {
        // 7 matches neither mode, so the mode change must leave both the held fire flag and the
        // visible fire button as they were.
        using var g = new MissionGame(autoFire: 7);
        g.Frame();
        g.Bridge.ISFireStart();
        g.Manager.BtnModeChanger();
        Assert.True(g.Bridge.isFire);
        Assert.True(g.Manager.btnFire!.ActiveSelf);
    }

    [Fact]
    public void Zoom_pressed_twice_toggles_the_bridge_and_OutFocus_always_ends_it()
    {
        using var g = new MissionGame();
        g.Frame();
        g.Manager.ISZoom();
        Assert.True(g.Bridge.isZoom);
        g.Manager.ISZoom();
        Assert.False(g.Bridge.isZoom);
        g.Manager.ISZoom();
        // Zoom is on again at this point, so OutFocus has something to end; it must clear the
        // controller's flag and the bridge's together.
        g.Manager.OutFocus();
        Assert.False(g.Manager.isZoom);
        Assert.False(g.Bridge.isZoom);
        Assert.Contains("Focus is Not", g.Runtime.Log.Lines);
    }

    [Theory]
    [InlineData(2, 0.40f, 0.30f)]
    [InlineData(0, 0.15f, 0.10f)]
    [InlineData(5, 0.30f, 0.20f)]
    public void A_sensitivity_button_stores_highlights_and_applies_its_level_at_once(int level, float h, float v)
    {
        using var g = new MissionGame();
        var look = new Sortie.Engine.SceneObject("Look").AddComponent<TouchLook>();
        g.Frame();
        g.Manager.OnSensivityClick(level);
        Assert.Equal(level, g.Settings.GetInt(ProfileKeys.Sensivity));
        Assert.Equal(new System.Numerics.Vector2(h, v), look.RotationSensitivity);
        // color[1] marks the chosen button and color[0] the others.
        for (int i = 0; i < 3; i++) Assert.Equal(g.Manager.color[i == level ? 1 : 0], g.Manager.btnSensivity[i].Color);
    }

    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(1.0f, 2)]
    public void A_second_headshot_shows_the_sign_again_only_after_it_was_hidden(float gap, int signs)
    {
        using var g = new MissionGame();
        g.Frame();
        int shown = 0;
        g.Manager.Headshot();
        if (g.Manager.headshot!.ActiveSelf) shown++;
        g.Run(gap);
        bool wasShown = g.Manager.headshot.ActiveSelf;
        g.Manager.Headshot();
        // A showing is counted only if the sign was hidden just before the call. After 0.5 s it is
        // still up, so the total stays 1; after 1 s it has gone and the second call makes 2.
        if (!wasShown && g.Manager.headshot.ActiveSelf) shown++;
        Assert.Equal(signs, shown);
    }

    [Fact]
    public void RevertTime_pauses_at_scale_1_and_resumes_from_any_other_scale()
    {
        using var g = new MissionGame();
        g.Frame();
        g.Manager.RevertTime();
        Assert.Equal(0f, g.Runtime.Clock.TimeScale);
        g.Manager.RevertTime();
        Assert.Equal(1f, g.Runtime.Clock.TimeScale);
        // Half speed is neither running nor paused. The call must restore 1 and not pause, since
        // only a scale of exactly 1 leads to 0.
        g.Runtime.Clock.TimeScale = 0.5f;
        g.Manager.RevertTime();
        Assert.Equal(1f, g.Runtime.Clock.TimeScale);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(4, false)]
    public void Only_level_1_shows_the_tutorial(int level, bool shown)
    {
        // Ten entries give level 4 its own place in the per-level arrays; the default has room for
        // level 1 only.
        using var g = new MissionGame(level: level, enemies: new int[10]);
        g.Frame();
        Assert.Equal(shown, g.Manager.tutorialScreen!.ActiveSelf);
    }
}
