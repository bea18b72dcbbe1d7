/*
 * Checks grenades from the throw button to the blast. GrenadeHud builds the button, bar, count
 * label and controller around a mission, and the tests throw through the controller, advance time
 * and compare the widgets with the saved counter. Timed behaviour is tested by bracketing: one
 * check just before the expected moment and one just after. The last tests cover the timed removal
 * of grenade objects and which sounds a blast and a throw cause.
 */
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Game.Combat;
using Sortie.Game.Profile;
using Sortie.Game.Tests.Mission;

namespace Sortie.Game.Tests.Combat;

public class GrenadeTests
{
    private sealed class GrenadeHud
    {
        public GrenadeHud(MissionGame g, int grenades)
        {
            // Stored before the controller is added, so that it starts from this count.
            g.Settings.SetInt(ProfileKeys.GrenadeCounter, grenades);
            Button = new SceneObject("BtnGrenade");
            Button.AddComponent<Image>();
            Button.AddComponent<Button>();
            // Inner is never handed to the controller, yet the tests expect it to change, so its
            // place two levels below the button matters.
            Inner = new SceneObject("Inner", new SceneObject("Frame", Button)).AddComponent<Image>(i => i.FillAmount = 1f);
            Bar = new SceneObject("Bar").AddComponent<Image>(i => i.FillAmount = 1f);
            Count = new SceneObject("Count").AddComponent<Label>();
            Controller = new SceneObject("Grenades").AddComponent<GranadeController>(c =>
            {
                c.btnGrenade = Button;
                c.progressBar = Bar;
                c.nogrenadeSprite = Empty;
                // The controller hides the mission's own fire button, so both must refer to the
                // same object.
                c.btnFire = g.Manager.btnFire;
                c.grenadeQuantity1 = Count;
            });
        }

        public SceneObject Button { get; }
        public Image Inner { get; }
        public Image Bar { get; }
        public Label Count { get; }
        public GranadeController Controller { get; }
        public Picture Empty { get; } = new(1, 1);
        public bool Ready => Button.GetComponent<Button>()!.Interactable;
        public float Alpha => Button.GetComponent<Image>()!.Color.A;
    }

    [Fact]
    public void With_3_grenades_a_throw_shows_2_and_locks_the_button_for_10_and_a_half_seconds()
    {
        using var g = new MissionGame();
        var hud = new GrenadeHud(g, 3);
        g.Run(0.5f);
        Assert.Equal("3", hud.Count.Text);
        hud.Controller.ThrowGrande();
        Assert.Equal(2, g.Settings.GetInt(ProfileKeys.GrenadeCounter));
        Assert.Equal("2", hud.Count.Text);
        Assert.False(hud.Ready);
        Assert.Equal(0.5f, hud.Alpha);
        // Together with the next run this brackets the 10.5 s lock: still locked at 10.3 s, open
        // again at 10.7 s.
        g.Run(10.3f);
        Assert.False(hud.Ready);
        Assert.True(hud.Bar.FillAmount < 1f);
        g.Run(0.4f);
        Assert.True(hud.Ready);
        Assert.Equal(1f, hud.Alpha);
        Assert.Equal(1f, hud.Bar.FillAmount);
    }

    [Fact]
    public void The_last_grenade_leaves_the_button_locked_and_the_next_mission_starts_empty()
    {
        using (var g = new MissionGame())
        {
            var hud = new GrenadeHud(g, 1);
            g.Run(0.5f);
            hud.Controller.ThrowGrande();
            // Twenty seconds is well past the normal lock, so the button is held by the empty
            // count and not by the timer.
            g.Run(20f);
            Assert.Equal("0", hud.Count.Text);
            Assert.Equal(0, g.Settings.GetInt(ProfileKeys.GrenadeCounter));
            Assert.False(hud.Ready);
            Assert.Equal(0.5f, hud.Alpha);
            Assert.Equal(0f, hud.Inner.FillAmount);
        }
        // The first mission is disposed before this one starts, so the two runtimes never overlap.
        using (var next = new MissionGame())
        {
            var hud = new GrenadeHud(next, 0);
            next.Run(0.5f);
            Assert.False(hud.Ready);
            Assert.Same(hud.Empty, hud.Inner.Picture);
            Assert.Equal(0f, hud.Inner.FillAmount);
            // A throw with nothing left must be ignored and must not take the counter to -1.
            hud.Controller.ThrowGrande();
            Assert.Equal(0, next.Settings.GetInt(ProfileKeys.GrenadeCounter));
        }
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_fire_button_is_hidden_during_the_throw_and_returns_only_in_tap_fire(int autoFire, bool backAfterThrow)
    {
        using var g = new MissionGame(autoFire: autoFire);
        var hud = new GrenadeHud(g, 3);
        g.Run(0.5f);
        hud.Controller.ThrowGrande();
        Assert.False(g.Manager.btnFire!.ActiveSelf);
        Assert.Equal(autoFire == 1, hud.Controller.isAutoFire);
        // The button is due back between 2.3 s and 2.7 s after the throw. In automatic fire it
        // must still be hidden at the second check.
        g.Run(2.3f);
        Assert.False(g.Manager.btnFire.ActiveSelf);
        g.Run(0.4f);
        Assert.Equal(backAfterThrow, g.Manager.btnFire.ActiveSelf);
        g.Run(1f);
        // By 3.7 s the throw is over and the pistol is back in the player's hand.
        Assert.Equal("2Pistol", g.Player.Hub.CurrentWeaponName.Get());
    }

    [Fact]
    public void A_thrown_grenade_and_its_blast_are_gone_after_three_and_a_half_seconds()
    {
        using var g = new MissionGame();
        var grenade = new SceneObject("Grenade");
        grenade.AddComponent<GrenadeDestroyer>();
        var other = new SceneObject("Grenade_");
        other.AddComponent<GrenadeDestroyer_>();
        g.Run(3.4f);
        // Neither object may be gone at 3.4 s, and both must be gone at 3.6 s.
        Assert.False(grenade.IsDestroyed || other.IsDestroyed);
        g.Run(0.2f);
        Assert.True(grenade.IsDestroyed && other.IsDestroyed);
    }

    [Fact]
    public void A_blast_plays_the_mission_controllers_explosion_and_not_its_own_sound()
    {
        using var g = new MissionGame();
        g.Manager.explosionClip = MissionGame.Clip("boom");
        var own = MissionGame.Clip("own");
        var obj = new SceneObject("Blast");
        var source = obj.AddComponent<Sortie.Engine.Audio.AudioSource>();
        // The blast gets a clip of its own, so silence from its source shows a choice and not a
        // missing sound.
        obj.AddComponent<MissionExplosion>(e => { e.Clip = own; e.Info = new Sortie.Fps.Weapons.ExplosionInfo { Shake = 0f }; });
        g.Frame();
        Assert.False(source.IsPlaying);
        Assert.True(g.Manager.source!.IsPlaying);
    }

    [Fact]
    public void The_throw_animation_event_plays_the_throw_sound()
    {
        using var g = new MissionGame();
        g.Sound.throwSoundEffect = MissionGame.Clip("throw");
        new SceneObject("Arm").AddComponent<GrenadeSoundHandler>().ThrowGrenadeEffect();
        // The log line is the evidence that the animation event reached the sound handler.
        Assert.Contains("Trigger Throw Effect", g.Runtime.Log.Lines);
    }
}
