/*
 * Plays real missions with a chosen gun and checks how magazine, reserve, HUD readout and enemy
 * drops move together. Each test builds a Fight, which opens Pool level 2 on its own profile and
 * makes the player outlast the shooting. Fire holds the trigger for a stretch of game time and
 * returns the shots counted, and the test then compares the weapon, the inventory and the readout.
 * Time passes only through stepped frames, so the durations given decide how many shots fit.
 */
using Sortie.Agents.Health;
using Sortie.Engine;
using Sortie.Engine.Audio;
using Sortie.Engine.Input;
using Sortie.Fps.Player;
using Sortie.Fps.Weapons;
using Sortie.Game.Combat;
using Sortie.Game.Profile;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;

namespace Sortie.Scenes.Tests.Missions;

public class AmmoTests
{
    private sealed class Fight : IDisposable
    {
        public Fight(int equipped, string language = "en")
        {
            Game = new MenuGame(MenuGame.Profile((ProfileKeys.EW, equipped), (ProfileKeys.IsAutoFire, 0)), language);
            // Frames must run before the health is set, since Player is looked up in the scene and
            // has to exist by then.
            EnvironmentScene.Open(Game.Runtime, LevelEnvironment.Pool, 2);
            Game.Step(3);
            // The enemies may shoot; the player must outlast the test, not the level.
            Player.MaxHealth = Player.CurrentHealth = 1e9f;
            Game.Step(60);
        }

        public MenuGame Game { get; }
        /// <summary>
        /// Looked up anew at each use, so Gun and Reserve follow whichever weapon is in hand at
        /// that moment.
        /// </summary>
        public WeaponHandler Weapons => Component.FindObjectOfType<WeaponHandler>()!;
        public Weapon Gun => Weapons.CurrentWeapon!;
        public int Reserve => Weapons.Inventory!.AmmoOf(Gun.WeaponName);
        public AmmoReadout Readout => Component.FindObjectOfType<AmmoReadout>()!;
        /// <summary>
        /// Reads the label only while its plate is active, so text left on a hidden plate does not
        /// pass for a hint on screen.
        /// </summary>
        public string Hint => Readout.hintPlate!.ActiveSelf ? Readout.hint!.Text : "";
        private Sortie.Fps.Damage.PlayerDamageHandler Player => Component.FindObjectOfType<Sortie.Fps.Damage.PlayerDamageHandler>()!;

        /// <summary>Holds the HUD's fire button for that long.</summary>
        public int Fire(float seconds)
        {
            int shots = 0;
            void Count(Weapon _) => shots++;
            // Subscribed only for this burst, so a second Fire in the same test starts again from
            // zero.
            Weapons.WeaponAttacked += Count;
            PlayerInputBridge.instance!.ISFireStart();
            Run(seconds);
            PlayerInputBridge.instance!.ISFireStop();
            // One more frame lets the release be taken in; a shot in that frame still counts.
            Game.Step();
            Weapons.WeaponAttacked -= Count;
            return shots;
        }

        /// <summary>
        /// Rounds up to whole frames, so a wait is not cut short: 0.51 seconds is 30.6 frames and
        /// runs 31.
        /// </summary>
        public void Run(float seconds) => Game.Step((int)MathF.Ceiling(seconds / MenuGame.Frame));

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void An_emptied_magazine_reloads_by_itself_from_the_reserve_and_the_hud_counts_it()
    {
        using var fight = new Fight(equipped: 2);
        Assert.Equal(("3Shotgun", "6", "/ 36"), (fight.Gun.WeaponName, fight.Readout.magazine!.Text, fight.Readout.reserve!.Text));
        // The burst is long enough to empty the magazine of six, and the reload has to start
        // without a key press.
        Assert.Equal(6, fight.Fire(4.8f));
        Assert.True(fight.Weapons.Hub.Reload.Active);
        Assert.Equal("RELOADING…", fight.Hint);
        fight.Run(3f);
        // Six shells moved from the reserve to the gun: 36 - 6 = 30.
        Assert.Equal((6, 30, "", "6", "/ 30"), (fight.Gun.Clip, fight.Reserve, fight.Hint, fight.Readout.magazine.Text, fight.Readout.reserve.Text));
    }

    [Theory]
    [InlineData("en", "RELOAD [R]", "NO AMMO · SWITCH [Q/E]")]
    [InlineData("zh", "换弹 [R]", "弹药耗尽 · 换武器 [Q/E]")]
    public void A_dry_gun_clicks_and_the_hint_says_reload_when_low_and_no_ammo_when_dry(string language, string reload, string dry)
    {
        using var fight = new Fight(equipped: 2, language);
        // Five of the six shells go in this time, and the last one brings up the low hint.
        fight.Fire(3.6f);
        Assert.Equal((1, reload), (fight.Gun.Clip, fight.Hint));
        fight.Readout.reloadButton!.HotKey = Key.T;
        fight.Game.Step();
        // The hint names the button's present key, so rebinding it to T must change the text by
        // the next frame.
        Assert.Equal(reload.Replace("[R]", "[T]"), fight.Hint);
        fight.Weapons.Inventory!.SetAmmo("3Shotgun", 0);
        var click = Component.FindObjectOfType<EmptyClick>()!;
        // With no reserve, this burst spends the last shell and then only clicks.
        fight.Fire(1.6f);
        Assert.Equal((0, dry), (fight.Gun.Clip, fight.Hint));
        // The clicks are limited to one per Interval, plus one for the click that opens the
        // series.
        Assert.InRange(click.Clicks, 2, (int)(1.6f / EmptyClick.Interval) + 1);
        fight.Game.Press(Key.T);
        fight.Game.Step(5);
        // The rebound reload key must do nothing when there is no ammunition to load.
        Assert.False(fight.Weapons.Hub.Reload.Active);
        Assert.Equal(AmmoReadout.Out, fight.Readout.magazine!.Color);
    }

    [Fact]
    public void The_starting_pistol_never_runs_dry_and_shows_an_endless_reserve()
    {
        using var fight = new Fight(equipped: 1);
        // Into the sky: forty seconds of fire at the enemies would win the level, whose result screen ends the test's fight.
        fight.Weapons.Hub.Rotation.Set(new System.Numerics.Vector2(-80f, fight.Weapons.Hub.Rotation.Get().Y));
        int shots = fight.Fire(40f);
        // With twelve rounds to a magazine, over a hundred shots need more than eight magazines,
        // so the reserve must have refilled it repeatedly.
        Assert.True(shots > 100, $"{shots} shots");
        Assert.Equal(("2Pistol", "/ ∞"), (fight.Gun.WeaponName, fight.Readout.reserve!.Text));
        // The magazine must be short of full here, or the manual reload below would prove nothing.
        Assert.True(fight.Gun.Clip < 12);
        fight.Game.Press(Key.R);
        fight.Run(2f);
        Assert.Equal(12, fight.Gun.Clip);
    }

    [Fact]
    public void A_fallen_enemy_leaves_a_turning_pickup_that_gives_each_gun_a_magazine_when_walked_over()
    {
        using var fight = new Fight(equipped: 2);
        // Picks an enemy that carries an AmmoDrop, since the pickup is expected from its fall.
        var enemy = Component.FindObjectsOfType<AgentHealth>().First(h => h.Object.GetComponent<AmmoDrop>() != null);
        enemy.Damage(1e6f);
        fight.Game.Step(2);
        var pickup = Component.FindObjectOfType<AmmoPickup>()!;
        var model = pickup.model!.Transform.Rotation;
        fight.Game.Step(10);
        Assert.NotEqual(model, pickup.model.Transform.Rotation);

        int shotgun = fight.Reserve;
        var notice = Component.FindObjectOfType<AmmoNotice>()!;
        // Brings the pickup to the player instead of walking the player there.
        pickup.Transform.Position = fight.Weapons.Object.GetComponentInParent<PlayerInputBridge>()!.Transform.Position;
        fight.Game.Step(3);
        Assert.True(pickup.IsDestroyed);
        // One shotgun magazine is six shells, and the notice must show the same number the reserve
        // gained.
        Assert.Equal((shotgun + 6, 1, "+6 AMMO"), (fight.Reserve, notice.PickUps, notice.text!.Text));
        Assert.True(notice.plate!.ActiveSelf);
        Assert.True(notice.source!.IsPlaying);
        fight.Run(AmmoNotice.Seconds + 0.1f);
        Assert.False(notice.plate.ActiveSelf);
    }
}
