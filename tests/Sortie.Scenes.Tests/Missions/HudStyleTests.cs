/*
 * Opens Pool level 2 in a headless runtime and checks what the HUD shows for the stored settings
 * and the input devices. Most tests start from an empty in-memory store, write a setting through
 * the running game's own store, step a frame and read the widgets again, so they also prove that a
 * change needs no restart. The captions are driven by raising sounds at points set out from the
 * main camera. The runtime must be open before a widget is looked up, because the helper
 * properties search the running scene.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Settings;
using Sortie.Engine.Widgets;
using Sortie.Fps.Hud;
using Sortie.Fps.Input;
using Sortie.Game.Mission;
using Sortie.Game.Platform;
using Sortie.Game.Profile;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;

namespace Sortie.Scenes.Tests.Missions;

/// <summary>The mission HUD's styles, captions and colour-blind-safe marks on a real Pool level.</summary>
public class HudStyleTests
{
    private const float Frame = 1f / 60;

    /// <summary>
    /// The store is passed in so that a test can fill it beforehand or open a second game on the
    /// same one. The device flag is set before the scene opens, so the HUD has it when it first
    /// picks a style. Level 2 begins with the player already active, whereas level 1 begins with a
    /// flight that hides the HUD.
    /// </summary>
    private static GameRuntime Open(ISettingsStore store, bool mouseAndKeyboard = true)
    {
        var rt = new GameRuntime(new RuntimeOptions { Settings = store });
        rt.Screen.MouseAndKeyboard = mouseAndKeyboard;
        FakeNativeHost.Attach();
        rt.Scenes.Register(EnvironmentScene.NameOf(LevelEnvironment.Pool), EnvironmentScene.For(LevelEnvironment.Pool));
        EnvironmentScene.Open(rt, LevelEnvironment.Pool, 2);
        rt.RunFrames(3, Frame);
        return rt;
    }

    /// <summary>
    /// Searched anew at each read, so a test that opens two games in turn doesn't keep hold of the
    /// first one's switch.
    /// </summary>
    private static HudStyleSwitch Switch => Component.FindObjectOfType<HudStyleSwitch>()!;
    private static Canvas TouchCanvas => Switch.touchCanvas!;
    /// <summary>
    /// The search takes in inactive objects, since the strip may be hidden along with the touch
    /// HUD.
    /// </summary>
    private static SceneObject Strip => Component.FindObjectOfType<TouchWeaponScroller>(includeInactive: true)!.Object;
    /// <summary>
    /// Climbs the parents until it meets root. An object counts as being under itself, and a chain
    /// that ends without meeting root gives false.
    /// </summary>
    private static bool IsUnder(SceneObject o, SceneObject root) => o == root || o.Parent is { } p && IsUnder(p, root);
    /// <summary>
    /// Single makes the test fail if the switch holds no spot, or more than one, for the ammo
    /// counter.
    /// </summary>
    private static Vector2 AmmoAt => Switch.spots.Single(s => s.Rect.Object.Name == "AmmoCounter").Rect.AnchoredPosition;

    [Fact]
    public void With_a_mouse_and_keyboard_the_desktop_HUD_hides_the_touch_buttons_yet_their_keys_still_act()
    {
        using var rt = Open(new MemorySettingsStore());
        Assert.Equal(GameSettings.DesktopHud, Switch.Shown);
        Assert.False(TouchCanvas.Enabled);
        Assert.True(IsUnder(Strip, TouchCanvas.Object));
        // The command presses the hidden button of its action, as in the touch HUD, and the hidden strip still names the weapon.
        Assert.True(ActionButton.Press(PlayerAction.Reload));
        rt.RunSeconds(2f, Frame);
        var weapon = Component.FindObjectOfType<Sortie.Fps.Events.PlayerEventHub>()!.CurrentWeaponName.Get();
        Assert.Equal(Sortie.Game.Combat.GameWeaponScroller.EquipNames[weapon], LevelManagerScript.instance!.equipName!.Text);
    }

    [Fact]
    public void The_weapon_plate_names_the_start_weapon_from_the_missions_first_frames()
    {
        // It stayed empty until the weapon's first raise ended, about a second into every mission.
        using var rt = Open(new MemorySettingsStore());
        // Read after only the three frames Open runs, 0.05 s into the mission, and compared below
        // with the weapon reported two seconds later.
        string first = LevelManagerScript.instance!.equipName!.Text;
        rt.RunSeconds(2f, Frame);
        var weapon = Component.FindObjectOfType<Sortie.Fps.Events.PlayerEventHub>()!.CurrentWeaponName.Get();
        Assert.Equal(Sortie.Game.Combat.GameWeaponScroller.EquipNameOf(weapon), first);
    }

    /// <summary>
    /// The last case shows that parting the name at its capitals isn't enough: 6SubMachineGun would
    /// become SUB MACHINE GUN, but SUBMACHINE GUN is expected. The first shows a name that can't be
    /// derived from its key at all.
    /// </summary>
    [Theory]
    [InlineData("2Pistol", "cz-75")]
    [InlineData("10HeavyMachineGun", "HEAVY MACHINE GUN")]
    [InlineData("6SubMachineGun", "SUBMACHINE GUN")]
    public void Every_weapon_names_itself_on_the_HUD_not_only_the_four_listed(string weapon, string shown) =>
        Assert.Equal(shown, Sortie.Game.Combat.GameWeaponScroller.EquipNameOf(weapon));

    [Fact]
    public void The_HUD_style_switches_at_once_both_ways_and_moves_the_counters_with_it()
    {
        using var rt = Open(new MemorySettingsStore());
        // A Vector2 is copied by value, so this keeps the desktop position while the counter
        // moves.
        var desktopAmmo = AmmoAt;

        GameSettings.HudStyle.Write(rt.Settings, GameSettings.TouchHud);
        // Nothing calls the switch directly: it has one frame to notice the new value in the
        // store.
        rt.RunFrames(1, Frame);
        Assert.True(TouchCanvas.Enabled);
        Assert.NotEqual(desktopAmmo, AmmoAt);

        GameSettings.HudStyle.Write(rt.Settings, GameSettings.DesktopHud);
        rt.RunFrames(1, Frame);
        Assert.False(TouchCanvas.Enabled);
        Assert.Equal(desktopAmmo, AmmoAt);
    }

    /// <summary>
    /// A stored value of -1 stands for a player who never chose, and only then do the devices
    /// decide. The last two rows pair each stored style with the devices that would have picked the
    /// other.
    /// </summary>
    [Theory]
    [InlineData(-1, false, GameSettings.TouchHud)]
    [InlineData(-1, true, GameSettings.DesktopHud)]
    [InlineData(GameSettings.TouchHud, true, GameSettings.TouchHud)]
    [InlineData(GameSettings.DesktopHud, false, GameSettings.DesktopHud)]
    public void The_stored_style_wins_over_the_devices_and_survives_a_restart(int stored, bool mouseAndKeyboard, int shown)
    {
        var store = new MemorySettingsStore();
        if (stored >= 0) GameSettings.HudStyle.Write(store, stored);
        // This game is disposed at the end of the statement, before the next one opens, so only
        // the store carries the choice over.
        using (var first = Open(store, mouseAndKeyboard)) Assert.Equal(shown, Switch.Shown);
        using var again = Open(store, mouseAndKeyboard);
        Assert.Equal(shown, Switch.Shown);
        Assert.Equal(shown == GameSettings.TouchHud, TouchCanvas.Enabled);
    }

    [Fact]
    public void Damage_numbers_join_a_layer_drawn_before_the_pause_and_result_panels()
    {
        using var rt = Open(new MemorySettingsStore());
        var layer = Sortie.Game.Combat.FloatingTextController.instance!.canvas!;
        Sortie.Game.Combat.FloatingTextController.instance.CreateFloatingText("120", Vector3.Zero);
        rt.RunFrames(1, Frame);
        Assert.NotEmpty(layer.Children);
        var hud = layer.Parent!;
        var panels = new[] { Component.FindObjectOfType<MissionPause>()!.pausePanel!, PlayerManager.Instance!.missionFailedScreen! };
        // Sibling order can be compared only between children of one parent, and a panel may sit
        // deeper than the layer. Branch therefore climbs from the panel to the child of the HUD
        // that holds it; a later sibling draws on top. A panel outside the HUD would end the climb
        // in a null reference.
        Assert.All(panels, p => Assert.True(Branch(p, hud).SiblingIndex > layer.SiblingIndex, $"{p.Name} draws under the damage numbers"));
    }

    // The child of root that holds o.
    private static SceneObject Branch(SceneObject o, SceneObject root) => o.Parent == root ? o : Branch(o.Parent!, root);

    private static Transform Eye => Camera.Main!.Transform;

    [Fact]
    public void Captions_tell_of_gunfire_behind_the_player_but_not_of_gunfire_in_view_and_only_while_switched_on()
    {
        using var rt = Open(new MemorySettingsStore());
        var captions = SoundCaptions.Instance!;
        var behind = Eye.Position - Eye.Forward * 10f;
        var ahead = Eye.Position + Eye.Forward * 10f;

        SoundCaptions.Raise(CaptionKind.Gunfire, behind);
        // The store is still empty here, so this shows that captions are off until asked for.
        Assert.Empty(captions.Lines);

        AccessibilitySettings.Captions.Write(rt.Settings, 1);
        SoundCaptions.Raise(CaptionKind.Gunfire, ahead);
        Assert.Empty(captions.Lines);
        SoundCaptions.Raise(CaptionKind.Gunfire, behind);
        Assert.Equal(new[] { "Gunfire behind" }, captions.Lines);
        Assert.True(captions.plate!.ActiveSelf);

        // Held still so that no real enemy shoots meanwhile; a caption's time runs on the unscaled clock.
        rt.Clock.TimeScale = 0f;
        // The extra 0.2 s is twelve frames, enough to step past the moment the caption runs out.
        rt.RunSeconds(SoundCaptions.ShowSeconds + 0.2f, Frame);
        Assert.Empty(captions.Lines);
        Assert.False(captions.plate.ActiveSelf);
    }

    [Fact]
    public void A_caption_names_the_side_a_sound_came_from_and_far_grenades_get_none()
    {
        using var rt = Open(new MemorySettingsStore());
        AccessibilitySettings.Captions.Write(rt.Settings, 1);
        var captions = SoundCaptions.Instance!;
        var right = Eye.Position + Eye.Right * 8f;
        var left = Eye.Position - Eye.Right * 8f;

        SoundCaptions.Raise(CaptionKind.EnemyReloading, right);
        SoundCaptions.Raise(CaptionKind.DoorOpening, left);
        // Five metres beyond the limit for grenades. Comparing the whole list below proves that
        // this one added no line and that the others stand in the order they were raised.
        SoundCaptions.Raise(CaptionKind.GrenadeNear, Eye.Position + Eye.Forward * (SoundCaptions.GrenadeNearMetres + 5f));

        Assert.Equal(new[] { "Enemy reloading to the right", "Door opening to the left" }, captions.Lines);
    }

    // Which pixels a mark covers: its shape, whatever its colour.
    private static bool[] Shape(Picture p, int size)
    {
        // Samples the picture on a size by size grid, so marks of different dimensions can be
        // compared cell by cell. With size 24, a picture 48 pixels wide is read at every second
        // column: x = 5 reads pixel 10.
        var mask = new bool[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                mask[y * size + x] = p.GetPixel(x * p.Width / size, y * p.Height / size).A > 0.5f;
        return mask;
    }

    [Fact]
    public void Colour_blind_safe_marks_differ_by_shape_and_the_minimap_takes_them_at_once()
    {
        var safe = MarkerSet.For(true);
        var shapes = new[] { safe.EnemySeen, safe.Objective, safe.Pickup }.Select(p => Shape(p, 24)).ToArray();
        // Compares each pair once: 0 with 1, 0 with 2, 1 with 2. A mask has 24 x 24 = 576 cells,
        // and more than 24 of them, about 4%, must differ, so a few stray edge pixels don't pass
        // for a new shape.
        for (int i = 0; i < shapes.Length; i++)
            for (int j = i + 1; j < shapes.Length; j++)
                Assert.True(shapes[i].Zip(shapes[j]).Count(p => p.First != p.Second) > 24, $"marks {i} and {j} share a shape");

        using var rt = Open(new MemorySettingsStore());
        var minimap = Component.FindObjectOfType<Minimap>()!;
        Assert.Same(MarkerSet.For(false), minimap.Shown);
        AccessibilitySettings.ColourBlindMarkers.Write(rt.Settings, 1);
        rt.RunFrames(1, Frame);
        // Assert.Same compares references, so MarkerSet.For must hand back the same set for the
        // same flag each time.
        Assert.Same(safe, minimap.Shown);
        Assert.Same(safe.Objective, minimap.waypoint!.GetComponent<Image>()!.Picture);
        Assert.All(minimap.enemies.Where(e => e.Enabled), e => Assert.Contains(e.Picture, new[] { safe.EnemySeen, safe.EnemyRevealed }));
    }
}
