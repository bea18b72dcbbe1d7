/*
 * Plays a small mission scene frame by frame to pin when a mission is won or lost and what a win
 * stores. The tests either let enemies die and time run, or call ShowMissionCompleteScreen
 * directly to skip the wait, then read the screens, the cash label and the settings. The win and
 * fail delays are bracketed: a check just short of the delay must still find the screen hidden,
 * and one just past it must find it shown. The game is held in a using declaration, so it is
 * disposed even when an assertion fails.
 */
using Sortie.Engine;
using Sortie.Game.Mission;
using Sortie.Game.Profile;

namespace Sortie.Game.Tests.Mission;

public class WinAndResultTests
{
    /// <summary>
    /// The level number picks its own entry, counted from one: level 3 uses index 2, so five deaths
    /// are needed and only the third child of the placement is awake. 6.9 s after the last death
    /// the screen is still hidden, and at 7.1 s it shows.
    /// </summary>
    [Fact]
    public void Level_3_with_five_enemies_is_won_7_s_after_the_fifth_death()
    {
        using var g = new MissionGame(level: 3, enemies: new[] { 1, 2, 5 });
        g.Frame();
        Assert.True(g.Placement.Object.Children[2].ActiveSelf);
        Assert.False(g.Placement.Object.Children[0].ActiveSelf);
        for (int i = 0; i < 5; i++) g.Placement.EnemyDied();
        g.Run(6.9f);
        Assert.False(g.Complete.Object.ActiveSelf);
        g.Run(0.2f);
        Assert.True(g.Complete.Object.ActiveSelf);
    }

    /// <summary>
    /// The wait counts scaled time. 3 s, then 10 s at time scale 0, then 3.9 s make only 6.9 s on
    /// the clock, so the screen stays hidden until the last 0.2 s.
    /// </summary>
    [Fact]
    public void No_enemies_and_no_bombs_win_7_s_after_the_start_and_a_pause_holds_the_wait()
    {
        using var g = new MissionGame(level: 1, enemies: new[] { 0 });
        g.Run(3f);
        g.Runtime.Clock.TimeScale = 0f;
        g.Run(10f);
        Assert.False(g.Complete.Object.ActiveSelf);
        g.Runtime.Clock.TimeScale = 1f;
        g.Run(3.9f);
        Assert.False(g.Complete.Object.ActiveSelf);
        g.Run(0.2f);
        Assert.True(g.Complete.Object.ActiveSelf);
    }

    /// <summary>
    /// Both deaths land before another frame runs, so a single enemy leaves the count at -1 without
    /// a frame having seen it at zero. Eight seconds, longer than the normal wait, must still bring
    /// no win.
    /// </summary>
    [Fact]
    public void A_count_below_zero_never_completes_the_mission()
    {
        using var g = new MissionGame(level: 1, enemies: new[] { 1 });
        g.Frame();
        g.Placement.EnemyDied();
        g.Placement.EnemyDied();
        g.Run(8f);
        Assert.False(g.Complete.Object.ActiveSelf);
    }

    /// <summary>
    /// Level 2 takes the second reward, so 50 + 1000 = 1050 is stored at once, while the label
    /// climbs separately in steps of 500 and must stay at 1000 afterwards. Progress moves from 2 to
    /// 3, but a player already at 3 stays there when replaying the level.
    /// </summary>
    [Theory]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    public void Winning_level_2_pays_the_reward_and_opens_level_3_only_from_progress_2(int progress, int after)
    {
        using var g = new MissionGame(level: 2, enemies: new[] { 0, 0 });
        g.Settings.SetInt(ProfileKeys.PoolEnvProgress, progress);
        g.Settings.SetInt(ProfileKeys.CurrentCash, 50);
        g.Complete.RewardedAmount = new[] { 500, 1000 };
        g.Frame();
        g.Placement.ShowMissionCompleteScreen();
        Assert.Equal(1050, g.Settings.GetInt(ProfileKeys.CurrentCash));
        Assert.Equal(after, g.Settings.GetInt(ProfileKeys.PoolEnvProgress));
        g.Run(0.06f);
        Assert.Equal("500", g.CashLabel.Text);
        g.Run(0.05f);
        Assert.Equal("1000", g.CashLabel.Text);
        g.Run(0.5f);
        Assert.Equal("1000", g.CashLabel.Text);
        Assert.Contains(g.Host.Calls, c => c.Parameter.Length > 0 && c.Cell.Contains("Native"));
    }

    /// <summary>
    /// Single() fails if the win arrives as two batches, so cash and progress must be saved
    /// together, in this order. The cash starts 10 below int.MaxValue, where a plain sum with 750
    /// would wrap to a negative number.
    /// </summary>
    [Fact]
    public void The_reward_and_the_next_level_are_one_write_and_the_reward_stops_at_the_cash_limit()
    {
        var store = new RecordingSettingsStore();
        using var g = new MissionGame(level: 1, enemies: new[] { 0 });
        g.Runtime.Settings = store;
        store.SetInt(ProfileKeys.PoolEnvProgress, 1);
        store.SetInt(ProfileKeys.CurrentCash, int.MaxValue - 10);
        g.Complete.RewardedAmount = new[] { 750 };
        g.Frame();
        g.Placement.ShowMissionCompleteScreen();
        Assert.Equal(int.MaxValue, store.GetInt(ProfileKeys.CurrentCash));
        Assert.Equal([ProfileKeys.CurrentCash, ProfileKeys.PoolEnvProgress], store.Batches.Single());
    }

    /// <summary>
    /// 750 is not a multiple of the label's 500 step, so the second step has to stop at the reward
    /// instead of showing 1000.
    /// </summary>
    [Fact]
    public void A_750_reward_stores_exactly_750_and_the_label_ends_on_750_in_two_steps()
    {
        using var g = new MissionGame(level: 1, enemies: new[] { 0 });
        g.Complete.RewardedAmount = new[] { 750 };
        g.Frame();
        g.Placement.ShowMissionCompleteScreen();
        Assert.Equal(750, g.Settings.GetInt(ProfileKeys.CurrentCash));
        g.Run(0.06f);
        Assert.Equal("500", g.CashLabel.Text);
        g.Run(1f);
        Assert.Equal("750", g.CashLabel.Text);
    }

    /// <summary>
    /// There is no level after the tenth, so progress must not become 11. No reward table is set
    /// here, so the 1000 comes from the one the screen already has.
    /// </summary>
    [Fact]
    public void Winning_level_10_hides_next_level_pays_and_keeps_progress()
    {
        using var g = new MissionGame(level: 10, enemies: new int[10]);
        g.Settings.SetInt(ProfileKeys.PoolEnvProgress, 10);
        g.Frame();
        g.Placement.ShowMissionCompleteScreen();
        Assert.False(g.Complete.btnNext!.ActiveSelf);
        Assert.Equal(10, g.Settings.GetInt(ProfileKeys.PoolEnvProgress));
        Assert.Equal(1000, g.Settings.GetInt(ProfileKeys.CurrentCash));
    }

    /// <summary>
    /// The crosshair goes in the frame after the damage, the failed screen only between 1.4 s and
    /// 1.6 s later. By then the pain overlay has stopped drawing and the sound has moved to clip 2
    /// on the first source, with the other one muted. Assert.Single also proves that the
    /// lost-mission call went out exactly once.
    /// </summary>
    [Fact]
    public void Health_at_zero_hides_the_crosshair_then_fails_the_mission_once_1_5_s_later()
    {
        using var g = new MissionGame();
        var failed = MissionGame.Hidden("Failed");
        var cross = new SceneObject("Crosshair");
        var pm = g.Player.Root.AddComponent<PlayerManager>(p => { p.missionFailedScreen = failed; p.crossHair = cross; });
        var overlay = new SceneObject("Pain").AddComponent<Sortie.Fps.Damage.DamageOverlay>();
        g.Manager.painHud = overlay;
        g.Frame();
        g.Player.Health.Damage(150f);
        g.Frame();
        Assert.False(cross.ActiveSelf);
        Assert.True(pm.isMissionFaiiled);
        g.Run(1.4f);
        Assert.False(failed.ActiveSelf);
        g.Run(0.2f);
        Assert.True(failed.ActiveSelf);
        Assert.False(overlay.DrawFlag);
        Assert.False(g.Sound.source!.Mute);
        Assert.True(g.Sound.otherSource!.Mute);
        Assert.Same(g.Sound.BGSoundsEffect[2], g.Sound.source.Clip);
        Assert.Single(g.Host.Calls, c => c.Cell.EndsWith("ADShowNative") && c.Parameter == Sortie.Game.Services.PlacementCodes.MissionLost);
    }
}
