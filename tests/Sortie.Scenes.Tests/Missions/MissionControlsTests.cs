/*
 * Plays missions by writing key, button, pointer and scroll state into the runtime's input and
 * stepping frames, then reads what the game made of it. The nested helper owns the runtime: it
 * opens a level from a made-up profile, lets the scene settle, and finds the player's event hub,
 * which later checks read for rotation, zoom and weapon. Its press methods run the frames
 * themselves, while pointer moves and scrolling take effect only when a test steps afterwards.
 * Cursor lock, panel state and the clock's time scale are the evidence that a mission is playing,
 * paused or over.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Widgets;
using Sortie.Fps.Events;
using Sortie.Fps.Input;
using Sortie.Fps.Weapons;
using Sortie.Game.Mission;
using Sortie.Game.Platform;
using Sortie.Game.Profile;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;

namespace Sortie.Scenes.Tests.Missions;

/// <summary>A mission played through the runtime's keyboard and mouse, as the window writes them.</summary>
public class MissionControlsTests
{
    private const float Frame = 1f / 30;

    /// <summary>
    /// Owns one runtime per test, so each test declares it with using and the runtime is disposed
    /// even when an assertion throws.
    /// </summary>
    private sealed class Play : IDisposable
    {
        public readonly GameRuntime Rt;
        public readonly PlayerEventHub Hub;

        public Play(LevelEnvironment environment, int level, params (string, int)[] profile)
        {
            Rt = new GameRuntime(new RuntimeOptions { CaptureLog = true, Settings = MenuGame.Profile(profile) });
            FakeNativeHost.Attach();
            GameScenes.RegisterAll(Rt);
            EnvironmentScene.Open(Rt, environment, level);
            Step(2);
            // The first Pool level begins with an opening of fixed length. Running 0.2 s past it
            // means tests find the level in ordinary play.
            if (environment == LevelEnvironment.Pool && level == 1) Rt.RunSeconds(LevelOneOpening.Seconds + 0.2f, Frame);
            // Looked up only after the frames above, once the scene has been opened and stepped. A
            // scene load during a test would leave this field pointing at the old player.
            Hub = Component.FindObjectOfType<PlayerEventHub>()!;
        }

        public InputState Input => Rt.Input;
        public void Step(int frames = 1) => Rt.RunFrames(frames, Frame);
        /// <summary>
        /// The press spans heldFrames frames and the release gets one more, so the game can see
        /// both edges. With the default of 1, a call advances two frames.
        /// </summary>
        public void Key(Key key, int heldFrames = 1)
        {
            Input.SetKey(key, true);
            Step(heldFrames);
            Input.SetKey(key, false);
            Step();
        }
        public void Mouse(PointerButton button, int heldFrames = 1)
        {
            Input.SetPointerButton(button, true);
            Step(heldFrames);
            Input.SetPointerButton(button, false);
            Step();
        }
        /// <summary>
        /// Inactive layers are included because most checks ask about a panel that may be closed.
        /// Single throws if the name matches no layer or more than one.
        /// </summary>
        public SceneObject Screen(string name) => Component.FindObjectsOfType<ModalLayer>(true).Select(m => m.Object).Single(o => o.Name == name);
        public void Dispose() => Rt.Dispose();
    }

    /// <summary>
    /// Each row is a stored level, then the horizontal and vertical touch sensitivity expected from
    /// it.
    /// </summary>
    public static TheoryData<int, float, float> StoredLevels => new() { { 0, 0.15f, 0.10f }, { 1, 0.30f, 0.20f }, { 2, 0.40f, 0.30f } };

    [Theory]
    [MemberData(nameof(StoredLevels))]
    public void The_stored_sensitivity_level_is_what_every_mission_looks_with_from_its_start(int level, float dragX, float dragY)
    {
        foreach (var (environment, number) in new[] { (LevelEnvironment.Pool, 1), (LevelEnvironment.Turren, 2) })
        {
            using var p = new Play(environment, number, (ProfileKeys.Sensivity, level));
            Assert.Equal(new Vector2(dragX, dragY), TouchLook.Instance!.RotationSensitivity);
            // A tutorial that is showing has to be dismissed before the mouse looks. The pattern
            // also covers a level with no tutorial screen, where nothing is clicked.
            if (LevelManagerScript.instance!.tutorialScreen is { ActiveInHierarchy: true } t) t.GetComponentsInChildren<Button>().Single().Click();
            p.Step();
            Assert.True(p.Input.CursorLocked, "play has started: the mouse looks");
            // The turn is measured as a difference, so the direction the level starts in does not
            // matter.
            var before = p.Hub.Rotation.Get();
            p.Input.AddPointerDelta(new Vector2(100f, -40f));
            p.Step();
            var turned = p.Hub.Rotation.Get() - before;
            // The level's percentage scales the medium rate. For the 100 pixel drag below the two
            // hundreds cancel, so the yaw in degrees is the medium rate times the percentage.
            float perPixel = ControlSettings.MouseDegreesPerPixelAtMedium * ControlSettings.PercentForLevel(level)!.Value / 100f;
            // DeltaAngle brings the yaw difference into a signed half turn, so a start heading
            // near the 360 degree seam does not spoil the comparison.
            Assert.Equal(100f * perPixel, MathUtil.DeltaAngle(0f, turned.Y), 3);
            Assert.Equal(-40f * perPixel, turned.X, 3); // the same speed on both axes; up is a smaller pitch
        }
    }

    [Fact]
    public void Esc_pauses_and_frees_the_mouse_a_held_esc_acts_once_and_the_next_press_resumes_and_recaptures()
    {
        using var p = new Play(LevelEnvironment.Pool, 2);
        var pause = p.Screen("PausePanel");
        Assert.True(p.Input.CursorLocked);
        // Eight held frames is an even number: if the key acted on each of them, the toggles would
        // cancel and the panel would end closed.
        p.Key(Key.Escape, heldFrames: 8);
        Assert.True(pause.ActiveSelf);
        Assert.Equal(0f, p.Rt.Clock.TimeScale);
        Assert.False(p.Input.CursorLocked);
        p.Key(Key.Escape);
        Assert.False(pause.ActiveSelf);
        Assert.Equal(1f, p.Rt.Clock.TimeScale);
        Assert.True(p.Input.CursorLocked);
        p.Key(KeyBindings.Current.KeyFor(PlayerAction.Pause));
        Assert.True(pause.ActiveSelf);
        p.Key(KeyBindings.Current.KeyFor(PlayerAction.Pause));
        Assert.False(pause.ActiveSelf);
        // One pause came from Esc and one from the bound pause key. Counting the log lines also
        // catches a pair of extra toggles that leaves the panel in the expected state.
        Assert.Equal(2, p.Rt.Log.Lines.Count(l => l == "mission paused"));
        Assert.Equal(2, p.Rt.Log.Lines.Count(l => l == "mission resumed"));
    }

    [Fact]
    public void Over_the_tutorial_esc_opens_no_pause_and_start_captures_the_mouse()
    {
        using var p = new Play(LevelEnvironment.Turren, 1);
        var tutorial = p.Screen("Tutorial");
        Assert.True(tutorial.ActiveSelf);
        Assert.False(p.Input.CursorLocked);
        p.Key(Key.Escape);
        Assert.False(p.Screen("PausePanel").ActiveSelf);
        // Enter stands for the start button here, and the cursor is captured only once the
        // tutorial has closed.
        p.Key(Key.Enter);
        Assert.False(tutorial.ActiveSelf);
        Assert.True(p.Input.CursorLocked);
    }

    [Fact]
    public void Tab_frees_the_mouse_and_a_click_into_the_view_takes_it_back_without_firing()
    {
        // Automatic fire is switched off so that a shot can come only from the mouse button.
        using var p = new Play(LevelEnvironment.Pool, 2, (ProfileKeys.IsAutoFire, 0));
        p.Step(30); // the weapon is up
        int shots = 0;
        Component.FindObjectOfType<WeaponHandler>()!.WeaponAttacked += _ => shots++;
        p.Key(Key.Tab);
        Assert.False(p.Input.CursorLocked);
        p.Input.MovePointer(new Vector2(640, 300));
        p.Mouse(PointerButton.Left);
        // The first click is spent on recapturing the cursor. Only the second, made with the
        // cursor already locked, reaches the weapon and fires once.
        Assert.True(p.Input.CursorLocked);
        Assert.Equal(0, shots);
        p.Mouse(PointerButton.Left);
        Assert.Equal(1, shots);
    }

    [Theory]
    [InlineData(0, 5)] // tap fire: the held button fires at the weapon's rate, as the HUD's held fire button does
    [InlineData(1, 5)] // automatic fire: held fire too, besides the crosshair's own
    public void The_held_left_button_fires_an_automatic_weapon_at_its_rate_in_either_fire_mode(int autoFire, int atLeast)
    {
        using var p = new Play(LevelEnvironment.Pool, 5, (ProfileKeys.IsAutoFire, autoFire), (ProfileKeys.EW, 4), (ProfileKeys.IsAK47, 1));
        p.Step(30); // the weapon is up
        int shots = 0;
        Component.FindObjectOfType<WeaponHandler>()!.WeaponAttacked += _ => shots++;
        // Thirty frames of 1/30 s hold the button for one second, so the lower bound reads as at
        // least five shots a second.
        p.Mouse(PointerButton.Left, heldFrames: 30);
        Assert.InRange(shots, atLeast, 100);
    }

    [Fact]
    public void The_right_button_toggles_the_zoom_and_the_wheel_zooms_while_scoped_and_changes_weapon_otherwise()
    {
        using var p = new Play(LevelEnvironment.Pool, 2);
        p.Step(30);
        p.Mouse(PointerButton.Right);
        Assert.True(p.Hub.Zoom.Active);
        var weapon = p.Hub.CurrentWeaponName.Get();
        var slider = Component.FindObjectOfType<Sortie.Game.Combat.SniperScript>()!;
        // A smaller field of view means a larger image, so zooming in must lower this number.
        float fov = slider.tempFOV;
        p.Input.ScrollDelta = 1f;
        p.Step();
        Assert.True(slider.tempFOV < fov, "the wheel magnifies while scoped");
        Assert.Equal(weapon, p.Hub.CurrentWeaponName.Get());
        p.Mouse(PointerButton.Right);
        Assert.False(p.Hub.Zoom.Active);
        p.Input.ScrollDelta = -1f;
        // Forty frames are about 1.3 s, which leaves time for the weapon change to finish before
        // the name is compared.
        p.Step(40);
        Assert.NotEqual(weapon, p.Hub.CurrentWeaponName.Get());
    }

    [Fact]
    public void After_a_failed_mission_the_mouse_is_free_for_its_buttons_and_esc_goes_home()
    {
        using var p = new Play(LevelEnvironment.Pool, 2);
        // The damage is sent as a message to the player's object, and 1000 is meant to kill in one
        // blow. The 60 frames that follow give the failed screen two seconds to appear.
        p.Hub.Object.Send("Damage", 1000f);
        p.Step(60);
        Assert.True(p.Screen("MissionFailed").ActiveSelf);
        Assert.False(p.Input.CursorLocked);
        p.Key(Key.Escape);
        // The extra frames let the scene change complete before the active scene's name is read.
        p.Step(3);
        Assert.Equal(Sortie.Game.Frontend.SceneTable.MainMenu, p.Rt.Scenes.ActiveScene.Name);
    }
}
