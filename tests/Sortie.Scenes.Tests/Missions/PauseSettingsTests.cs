/*
 * Exercises the settings reachable from a mission's pause panel. One test walks from the panel's
 * gear to the settings screen and back with Esc, changing view settings on the way; another clicks
 * the sound switch with the pointer. The store given to the runtime is also held by the test, so
 * values can be written or read behind the game's back. A last test checks the field of view
 * conversion alone.
 */
using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Settings;
using Sortie.Engine.Widgets;
using Sortie.Fps.Camera;
using Sortie.Game.Platform;
using Sortie.Game.Profile;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;

namespace Sortie.Scenes.Tests.Missions;

public class PauseSettingsTests
{
    [Fact]
    public void The_pause_panels_gear_opens_the_settings_whose_view_changes_show_at_once_and_esc_returns_to_the_pause_panel()
    {
        var store = new MemorySettingsStore();
        using var rt = new GameRuntime(new RuntimeOptions { Settings = store });
        FakeNativeHost.Attach();
        rt.Scenes.Register(EnvironmentScene.NameOf(LevelEnvironment.Pool), EnvironmentScene.For(LevelEnvironment.Pool));
        EnvironmentScene.Open(rt, LevelEnvironment.Pool, 2);
        rt.RunFrames(2, 1f / 60);
        var hud = rt.Scenes.ActiveScene.RootObjects.First(o => o.Name == "MainCanvas");
        var pause = hud.Children.First(c => c.Name == "PausePanel");
        // The panel is switched on directly, so the clock is not what is being tested. A frame
        // follows to let its widgets come up before one is clicked.
        pause.SetActive(true);
        rt.RunFrames(1, 1f / 60);
        pause.GetComponentsInChildren<Button>().First(b => b.Object.Name == "Settings").Click();
        rt.RunFrames(1, 1f / 60);
        var screen = rt.Scenes.ActiveScene.RootObjects.First(o => o.Name == "SettingsCanvas").Children.First(c => c.Name == "SettingsScreen");
        Assert.True(screen.ActiveSelf);
        // Only one of the two screens is open at a time, and the HUD's hot keys stay off while
        // settings are up so a key press cannot reach the HUD beneath.
        Assert.False(pause.ActiveSelf);
        Assert.False(hud.GetComponent<Canvas>()!.HotKeysEnabled);

        // The values go straight into the store, without the sliders. The single frame after them
        // is all the game gets to pick them up.
        AccessibilitySettings.HudScale.Write(store, 125);
        VideoSettings.FieldOfView.Write(store, 110);
        rt.RunFrames(1, 1f / 60);
        // The stored scale is a percentage, so 125 becomes 1.25.
        Assert.Equal(1.25f, hud.GetComponent<Canvas>()!.UserScale);
        var view = Component.FindObjectOfType<FirstPersonCamera>()!;
        // The setting is horizontal but the camera's angle is vertical, so the expected value
        // depends on the window's current shape.
        Assert.Equal(VideoSettings.VerticalFieldOfView(110f, (float)rt.Screen.Width / rt.Screen.Height), view.DefaultFieldOfView, 2);

        rt.Input.SetKey(Key.Escape, true);
        rt.RunFrames(1, 1f / 60);
        rt.Input.SetKey(Key.Escape, false);
        rt.RunFrames(1, 1f / 60);
        // One Esc must close only the settings. The pause panel has to be back, not closed by the
        // same press.
        Assert.False(screen.ActiveSelf);
        Assert.True(pause.ActiveSelf);
        Assert.True(hud.GetComponent<Canvas>()!.HotKeysEnabled);
    }

    [Fact]
    public void The_pause_panels_sound_switch_answers_a_click()
    {
        var store = new MemorySettingsStore();
        // Sound starts on, so a single click must bring the stored value to 0.
        store.SetInt(ProfileKeys.IsSound, 1);
        using var rt = new GameRuntime(new RuntimeOptions { Settings = store });
        FakeNativeHost.Attach();
        rt.Scenes.Register(EnvironmentScene.NameOf(LevelEnvironment.Pool), EnvironmentScene.For(LevelEnvironment.Pool));
        EnvironmentScene.Open(rt, LevelEnvironment.Pool, 2);
        rt.RunFrames(2, 1f / 60);
        var pause = rt.Scenes.ActiveScene.RootObjects.First(o => o.Name == "MainCanvas").Children.First(c => c.Name == "PausePanel");
        pause.SetActive(true);
        rt.RunFrames(1, 1f / 60);
        var toggle = pause.GetComponentsInChildren<Toggle>().Single();
        var r = toggle.GetComponent<WidgetRect>()!.RectInPixels;
        // Aims at the middle of the switch: a rectangle at X 100 with width 40 is clicked at 120.
        rt.Input.MovePointer(new System.Numerics.Vector2(r.X + r.Width / 2, r.Y + r.Height / 2));
        rt.Input.SetPointerButton(PointerButton.Left, true);
        // Press and release fall in separate frames, so the click goes through both edges.
        rt.RunFrames(1, 1f / 60);
        rt.Input.SetPointerButton(PointerButton.Left, false);
        rt.RunFrames(1, 1f / 60);
        Assert.Equal(0, store.GetInt(ProfileKeys.IsSound));
    }

    /// <summary>
    /// The vertical angle is twice the arctangent of tan(horizontal / 2) divided by the aspect. For
    /// 90 degrees at 16:9 that is atan(1 / 1.778), about 29.4, doubled to 58.7. A square window
    /// leaves the angle unchanged.
    /// </summary>
    [Theory]
    [InlineData(90f, 16f / 9f, 58.7f)]
    [InlineData(60f, 1f, 60f)]
    [InlineData(110f, 4f / 3f, 93.9f)]
    public void A_horizontal_field_of_view_becomes_the_vertical_one_of_the_windows_shape(float horizontal, float aspect, float vertical) =>
        Assert.Equal(vertical, VideoSettings.VerticalFieldOfView(horizontal, aspect), 1);
}
