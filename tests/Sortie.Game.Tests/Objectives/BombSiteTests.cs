/*
 * Checks planting at bomb sites: the hold that fills a bar, what a finished plant switches on and
 * off, and the icons that show the sites still open. Game builds the mission with its icon holder
 * and level handler and must run before MakeSite, which adds a site to that scene. Most tests
 * press the button through the adjuster itself and let time run. Sites that belong together share
 * one detonation point and one LevelHandler, whose counter decides when the point comes alive.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Widgets;
using Sortie.Game.Mission;
using Sortie.Game.Objectives;
using Sortie.Game.Tests.Mission;

namespace Sortie.Game.Tests.Objectives;

public class BombSiteTests
{
    private static readonly Vector3 SitePlace = new(0f, 0f, 10f);
    private static readonly Vector3 Away = new(0f, 0f, -10f);

    private sealed class Site
    {
        public required BombAdjuster Adjuster;
        public required SceneObject Ui, Bomb, Point, Ambush;
        public Image Bar => Adjuster.bombPlacingBar!;
        /// <summary>
        /// Relies on ObjectiveGame.Bar, which puts the bar under an object carrying the background
        /// image. A bar without that parent would fail here.
        /// </summary>
        public Image Background => Bar.Object.Parent!.GetComponent<Image>()!;
    }

    private static MissionGame Game(int[] plantation, int bombs, out BombIconHolderScript icons, out LevelHandler handler)
    {
        var g = new MissionGame(enemies: new[] { 0 }, bombs: new[] { bombs });
        var holder = new SceneObject("BombIcons") { Tag = BombIconHolderScript.HolderTag };
        icons = holder.AddComponent<BombIconHolderScript>(h =>
        {
            h.bombIcons = new[] { MissionGame.Hidden("Icon0", holder), MissionGame.Hidden("Icon1", holder) };
            h.bombPlantationInLevel = plantation;
        });
        handler = new SceneObject("LevelHandler").AddComponent<LevelHandler>();
        // The player starts outside the volumes, so a later walk to SitePlace is a true entry and
        // raises the trigger event.
        g.Walk(Away);
        return g;
    }

    private static Site MakeSite(string name, Vector3 at, SceneObject point, bool multi = false, LevelHandler? handler = null)
    {
        var ui = MissionGame.Hidden(name + "UI");
        var bomb = MissionGame.Hidden(name + "Bomb");
        var ambush = MissionGame.Hidden(name + "Ambush");
        // The bar starts empty, as a hold fills it; the door zone's bar works the other way and
        // starts full.
        var bar = ObjectiveGame.Bar(name + "Bar", 0f);
        var adjuster = ObjectiveGame.Volume(name, at).AddComponent<BombAdjuster>(b =>
        {
            b.level_UI = ui; b.bombPlacingBar = bar; b.bomb = bomb; b.bombTriggerObject = point;
            b.enemiesOnBombPlant = ambush; b.isMultiBomb = multi; b.levelHandler = handler;
        });
        return new Site { Adjuster = adjuster, Ui = ui, Bomb = bomb, Point = point, Ambush = ambush };
    }

    private static void Hold(MissionGame g, BombAdjuster site, float seconds)
    {
        // The button stays down when Hold returns. A test that needs the release calls OnButtonUp
        // itself.
        site.OnButtonDown();
        g.Run(seconds);
    }

    [Fact]
    public void Releasing_early_empties_the_bar_and_hides_its_background_and_the_next_hold_starts_from_zero()
    {
        using var g = Game(new[] { 1 }, 1, out _, out _);
        var site = MakeSite("Site", SitePlace, MissionGame.Hidden("Point"));
        Hold(g, site.Adjuster, 2f);
        float afterTwo = site.Bar.FillAmount;
        // The range only asks that the bar has moved and isn't full; the value itself becomes the
        // yardstick for the second hold.
        Assert.InRange(afterTwo, 0.05f, 0.99f);
        Assert.True(site.Background.Enabled);
        site.Adjuster.OnButtonUp();
        g.Frame();
        Assert.Equal(0f, site.Bar.FillAmount);
        Assert.False(site.Background.Enabled);
        g.Run(0.3f); // earlier routines end at their next step
        Hold(g, site.Adjuster, 2f);
        // An equal hold must give about the same fill again. Had the bar kept its first 2 s, it
        // would be near twice afterTwo, well above the 1.2 limit.
        Assert.InRange(site.Bar.FillAmount, afterTwo * 0.8f, afterTwo * 1.2f);
        Assert.Contains("On Mouse Down", g.Runtime.Log.Lines);
        Assert.Contains("On Mouse Up", g.Runtime.Log.Lines);
    }

    [Fact]
    public void Pressing_again_within_a_tenth_of_a_second_lets_the_earlier_routines_go_on_adding()
    {
        using var g = Game(new[] { 1 }, 1, out _, out _);
        var fresh = MakeSite("Fresh", new Vector3(20f, 0f, 0f), MissionGame.Hidden("P1"));
        var again = MakeSite("Again", new Vector3(-20f, 0f, 0f), MissionGame.Hidden("P2"));
        Hold(g, again.Adjuster, 1f);
        again.Adjuster.OnButtonUp();
        // One frame is less than the tenth of a second the fill routines wait between steps. They
        // wake to find the button down again and never notice the release.
        g.Frame();
        again.Adjuster.OnButtonDown();
        // Fresh is pressed at the same moment and acts as the measure of what new routines add in
        // 0.3 s. Again has those as well as the ones left from its first second, hence more than
        // three times the fill.
        fresh.Adjuster.OnButtonDown();
        g.Run(0.3f);
        Assert.True(again.Bar.FillAmount > 3f * fresh.Bar.FillAmount, $"{again.Bar.FillAmount} vs {fresh.Bar.FillAmount}");
    }

    [Fact]
    public void A_single_site_shows_icon_one_plants_after_about_six_seconds_and_brings_the_detonation_point_alive()
    {
        using var g = Game(new[] { 1 }, 1, out var icons, out _);
        var site = MakeSite("Site", SitePlace, MissionGame.Hidden("Point"));
        g.Walk(SitePlace);
        Assert.True(site.Ui.ActiveSelf);
        Assert.False(icons.bombIcons[0]!.ActiveSelf);
        Assert.True(icons.bombIcons[1]!.ActiveSelf);
        // The plant takes about six seconds: after 5 s there must be no bomb yet, and after 6.5 s
        // it must be there.
        Hold(g, site.Adjuster, 5f);
        Assert.False(site.Bomb.ActiveSelf);
        g.Run(1.5f);
        Assert.True(site.Bomb.ActiveSelf);
        Assert.True(site.Point.ActiveSelf);
        Assert.True(site.Ambush.ActiveSelf);
        Assert.False(icons.bombIcons[1]!.ActiveSelf);
        Assert.False(site.Ui.ActiveSelf);
        // The site removes itself after the plant, so it can't be used twice. Code that keeps a
        // reference to the adjuster must expect a destroyed object.
        Assert.True(site.Adjuster.Object.IsDestroyed);
    }

    [Fact]
    public void Two_sites_share_the_counter_and_the_second_plant_in_either_order_brings_the_point_alive()
    {
        using var g = Game(new[] { 2 }, 2, out var icons, out var handler);
        var point = MissionGame.Hidden("Point");
        var first = MakeSite("A", new Vector3(20f, 0f, 0f), point, multi: true, handler);
        var second = MakeSite("B", new Vector3(-20f, 0f, 0f), point, multi: true, handler);
        Assert.True(icons.bombIcons[0]!.ActiveSelf && icons.bombIcons[1]!.ActiveSelf);
        // The second site goes first to show that order doesn't matter. The player stands in
        // neither volume, which works because OnButtonDown is called directly, and 7 s is more
        // than one plant needs.
        Hold(g, second.Adjuster, 7f);
        Assert.Equal(1, handler.bombCounter);
        Assert.False(icons.bombIcons[0]!.ActiveSelf);
        Assert.True(icons.bombIcons[1]!.ActiveSelf);
        // One plant of two moves the counter to 1 and hides the first icon, but the shared point
        // has to wait until the counter reaches 2.
        Assert.False(point.ActiveSelf);
        Hold(g, first.Adjuster, 7f);
        Assert.Equal(2, handler.bombCounter);
        Assert.False(icons.bombIcons[1]!.ActiveSelf);
        Assert.True(point.ActiveSelf);
    }

    [Fact]
    public void Walking_out_while_holding_hides_the_controls_but_the_hold_goes_on_to_the_plant()
    {
        using var g = Game(new[] { 1 }, 1, out _, out _);
        var site = MakeSite("Site", SitePlace, MissionGame.Hidden("Point"));
        g.Walk(SitePlace);
        site.Adjuster.OnButtonDown();
        g.Run(1f);
        g.Walk(Away);
        Assert.False(site.Ui.ActiveSelf);
        // The button has been down for 1 + 0.05 + 6 = 7.05 s by now, the middle part being the
        // walk, so the plant is complete although the player left early.
        g.Run(6f);
        Assert.True(site.Bomb.ActiveSelf);
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, true)]
    [InlineData(2, true, true)]
    [InlineData(3, false, false)]
    public void The_icons_follow_the_selected_levels_entry(int bombs, bool icon0, bool icon1)
    {
        using var g = new MissionGame(level: 2, enemies: new[] { 0, 0 });
        var holder = new SceneObject("BombIcons") { Tag = BombIconHolderScript.HolderTag };
        var icons = holder.AddComponent<BombIconHolderScript>(x =>
        {
            // The icons start visible here, unlike in Game, so a hidden icon in the result was
            // switched off by the holder.
            x.bombIcons = new[] { new SceneObject("Icon0", holder), new SceneObject("Icon1", holder) };
            // Level 2 reads index 1. The 9 is level 1's entry and must have no effect on the
            // result.
            x.bombPlantationInLevel = new[] { 9, bombs };
        });
        g.Frame();
        Assert.Equal(1, icons.SelectedLevel);
        Assert.Equal(icon0, icons.bombIcons[0]!.ActiveSelf);
        Assert.Equal(icon1, icons.bombIcons[1]!.ActiveSelf);
    }
}
