/*
 * Drives the game from the main menu into a Pool mission by pointer and keys, then checks that
 * what was bought or owned there works in the fight. StartLevelTwo is the common road from menu to
 * mission and needs the menu's main panel on screen. Click and Deep find widgets by name below a
 * root, for panels whose inner layout the tests do not spell out. Press adds a second of frames
 * after a key so a weapon change can finish before the hub is read. The last test measures the
 * held models instead of playing.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Widgets;
using Sortie.Fps.Events;
using Sortie.Fps.Camera;
using Sortie.Game.Combat;
using Sortie.Game.Frontend;
using Sortie.Game.Profile;

namespace Sortie.Scenes.Tests.Missions;

public class ArmouryToMissionTests
{
    private const string Store = "MenuCanvas/inventorySelectionPanel";

    [Fact]
    public void A_player_buys_a_rifle_equips_it_loads_it_into_slot_one_and_fights_with_every_weapon_control()
    {
        // Automatic fire is off, and the cash covers the rifle: 5000 - 4000 leaves the 1000
        // checked below.
        using var game = new MenuGame(MenuGame.Profile((ProfileKeys.CurrentCash, 5000), (ProfileKeys.IsAutoFire, 0), (ProfileKeys.PoolEnvProgress, 2))).OpenMenu();
        game.Click("MenuCanvas/mmPanel/Store");
        game.Step();
        Click(game, Store + "/Shop", "Item 4");
        Click(game, Store + "/Shop", "btnBuy");
        game.Step(30);
        Click(game, Store + "/Shop", "selectBtnTM");
        // Buying takes the cash and sets the ownership flag, while EW holds the number of the
        // equipped weapon, here 4.
        Assert.Equal((1000, 1, 4), (game.Settings.GetInt(ProfileKeys.CurrentCash), game.Settings.GetInt(ProfileKeys.IsAK47), game.Settings.GetInt(ProfileKeys.EW)));
        game.Click(Store + "/LoadoutTab");
        Click(game, Store + "/Loadout", "weapon1Slot");
        Click(game, Store + "/Loadout", "Weapon 4AssaultRifle");
        Assert.Equal("4AssaultRifle", game.Settings.GetString(ProfileKeys.WeaponOne));
        game.Click(Store + "/ShopTab");
        // Back must be clicked before StartLevelTwo, whose first click is on the main panel.
        game.Click(Store + "/Back");

        StartLevelTwo(game);
        var hub = Component.FindObjectOfType<PlayerEventHub>()!;
        // The loadout saved in the menu has to decide the weapon held at the start of the mission.
        Assert.Equal("4AssaultRifle", hub.CurrentWeaponName.Get());
        var switcher = Component.FindObjectOfType<SwtichingWeaponsScript>()!;

        Press(game, Key.Digit2);
        Assert.Equal("3Shotgun", hub.CurrentWeaponName.Get());
        Press(game, Key.Digit1);
        Assert.Equal("4AssaultRifle", hub.CurrentWeaponName.Get());
        Press(game, Key.E);
        // E and Q move wID between 7 and 4 while the weapon name stays the same, so the name alone
        // could not show that the keys worked.
        Assert.Equal((7, "4AssaultRifle"), (switcher.wID, hub.CurrentWeaponName.Get()));
        Press(game, Key.Q);
        Assert.Equal((4, "4AssaultRifle"), (switcher.wID, hub.CurrentWeaponName.Get()));

        game.Press(Key.V);
        // The picker stops game time, yet the click below must still be handled while the clock
        // stands at zero.
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
        Click(game, "MainCanvas", "Pick8");
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
        // A second and a half of running time lets the switch finish before the name is read.
        game.Step(90);
        Assert.Equal("8AssaultSniper", hub.CurrentWeaponName.Get());

        game.Press(Key.Z);
        game.Step(10);
        var camera = Component.FindObjectOfType<FirstPersonCamera>()!;
        Assert.Equal(15f, camera.RenderingFieldOfView);
        Assert.True(game.Find("ScopeCanvas/ScopeOverlay").ActiveSelf);
        game.Runtime.Input.ScrollDelta = 1f;
        game.Step(2);
        // One unit of scroll narrows the scoped view by two degrees, from 15 to 13.
        Assert.Equal(13f, camera.RenderingFieldOfView);

        Assert.Equal(3, game.Settings.GetInt(ProfileKeys.GrenadeCounter));
        game.Press(Key.G);
        // The grenade is taken from the profile at the key press, before the throw effect has run,
        // and the HUD count must agree.
        Assert.Equal(2, game.Settings.GetInt(ProfileKeys.GrenadeCounter));
        Assert.Equal("2", Deep(game.Find("MainCanvas"), "Count").GetComponent<Label>()!.Text);
        // Four seconds cover the whole throw, after which the weapon held before it must be in
        // hand again.
        game.Step(60 * 4);
        Assert.Contains("Trigger Throw Effect", game.Runtime.Log.Lines);
        Assert.Equal("8AssaultSniper", hub.CurrentWeaponName.Get());
        Assert.DoesNotContain(game.Runtime.Log.Lines, l => l.Contains("Exception"));
    }

    [Fact]
    public void A_mission_hands_out_the_starting_items_and_a_rifle_reload_plays_its_clicks_on_the_weapon_source()
    {
        using var game = new MenuGame(MenuGame.Profile((ProfileKeys.EW, 4), (ProfileKeys.IsAK47, 1), (ProfileKeys.PoolEnvProgress, 2))).OpenMenu();
        StartLevelTwo(game);
        var hub = Component.FindObjectOfType<PlayerEventHub>()!;
        var source = SceneObject.FindWithTag(ReloadSound.SourceTag)!.GetComponent<Sortie.Engine.Audio.AudioSource>()!;
        var inventory = Component.FindObjectOfType<Sortie.Fps.Inventory.PlayerInventory>()!;
        Assert.Equal(new[] { "AssaultRifle01", "Pistol01" }, inventory.Items.Select(i => i.Type.Name));
        var rifle = Component.FindObjectsOfType<Sortie.Fps.Weapons.Weapon>().First(w => w.WeaponName == "4AssaultRifle");
        // The effect must use the tagged source itself, because the frames counted below listen to
        // that source alone.
        Assert.Same(source, rifle.GetComponent<MachineGunReloadingEffect>()!.source);
        // Leaves room in the magazine so that R has something to reload.
        rifle.Clip = 1;
        game.Press(Key.R);
        Assert.True(hub.Reload.Active);
        int framesHeard = 0;
        for (int i = 0; i < 150; i++, game.Step()) if (source.IsPlaying) framesHeard++;
        // The sound must be heard, but not through all 150 frames: separate clicks leave silent
        // gaps, while a looping or stuck clip would reach the full count.
        Assert.InRange(framesHeard, 5, 120);
    }

    [Fact]
    public void Each_firearm_flashes_at_the_front_of_its_held_model_and_a_bullet_gun_throws_its_casings_out_of_the_model()
    {
        using var game = new MenuGame(MenuGame.Profile((ProfileKeys.PoolEnvProgress, 2), (ProfileKeys.IsMp5, 1), (ProfileKeys.IsAK47, 1),
            (ProfileKeys.IsAdShotGun, 1), (ProfileKeys.IsHMG, 1), (ProfileKeys.IsGatling, 1))).OpenMenu();
        StartLevelTwo(game);
        var player = Component.FindObjectOfType<PlayerEventHub>()!.Object;
        // Inactive objects are included so that guns not in hand are measured as well.
        var guns = player.GetComponentsInChildren<Sortie.Fps.Weapons.Firearm>(includeInactive: true).ToList();
        Assert.Equal(9, guns.Count);
        var starOnScreen = new Dictionary<string, float>();
        foreach (var gun in guns)
        {
            var (min, max) = HeldBox(gun.Model!);
            var ejector = gun.GetComponent<Sortie.Fps.Effects.ShellEjector>();
            // A gun whose Info names a projectile must have no ejector, and one without a
            // projectile must have one.
            Assert.Equal(gun.Info.Projectile == null, ejector != null);
            // Clamping leaves a point unchanged only if it already lies inside the box, so
            // equality is the containment test.
            if (ejector != null) Assert.True(Vector3.Clamp(ejector.Port, min, max) == ejector.Port, $"{gun.WeaponName}: casings from {ejector.Port}, outside {min}..{max}");
            // The star's parent is what sits at the muzzle, and its local position is compared
            // with the box in the weapon's space.
            var flash = gun.GetComponent<Sortie.Fps.Weapons.MuzzleFlash>()!.Star!.Parent!.Transform.LocalPosition;
            Assert.True(MathF.Abs(flash.Z - max.Z) < 0.01f && flash.X >= min.X && flash.X <= max.X && flash.Y >= min.Y && flash.Y <= max.Y,
                $"{gun.WeaponName}: flash at {flash}, the model's front at {max.Z}");
            // The weapon sits at the eye: the star's size over its distance is its size on screen.
            starOnScreen[gun.WeaponName] = gun.GetComponent<Sortie.Fps.Weapons.MuzzleFlash>()!.Star!.Transform.LocalScale.X / flash.Length();
        }
        // Compares the largest ratio with the smallest: 0.22 against 0.20 is 1.1 and passes, 0.24
        // against 0.20 is 1.2 and fails.
        Assert.True(starOnScreen.Values.Max() < 1.15f * starOnScreen.Values.Min(), "the flashes differ on screen: " + string.Join(", ", starOnScreen));
    }

    // The held model's box in its weapon's space (forward is +Z).
    private static (Vector3 Min, Vector3 Max) HeldBox(SceneObject model)
    {
        var body = model.GetComponentInChildren<Sortie.Engine.Rendering.MeshRenderer>(includeInactive: true)!;
        var bounds = body.Mesh!.Bounds;
        // Starts inside out, so the first corner replaces both ends.
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (int i = 0; i < 8; i++)
        {
            // Three bits of i choose the low or high side on each axis: i = 5 is binary 101 and
            // gives Max.X, Min.Y, Max.Z.
            var corner = new Vector3((i & 1) == 0 ? bounds.Min.X : bounds.Max.X, (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y, (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
            var inModel = body.Object.Transform.LocalPosition + corner * body.Object.Transform.LocalScale;
            // The model's rotation can turn a low corner into a high one, so the extremes are
            // taken over all eight corners after it, not from the two original ends.
            var p = model.Transform.LocalPosition + Vector3.Transform(inModel, model.Transform.LocalRotation);
            (min, max) = (Vector3.Min(min, p), Vector3.Max(max, p));
        }
        return (min, max);
    }

    /// <summary>
    /// Expects the main panel to be showing, and returns a second into the mission.
    /// </summary>
    private static void StartLevelTwo(MenuGame game)
    {
        game.Click("MenuCanvas/mmPanel/Play");
        game.Click("MenuCanvas/envSelectionPanel/Env1");
        game.Click("MenuCanvas/levelSelectionPanel/Level2");
        // A first play asks for the difficulty before the mission opens.
        if (game.Shows("MenuCanvas/DifficultyPanel")) game.Click("MenuCanvas/DifficultyPanel/Panel/NORMAL");
        // Gives loading up to 3000 frames, fifty seconds of game time; the assertion then reports
        // a mission that did not open.
        for (int i = 0; i < 3000 && game.SceneName != SceneTable.Pool; i++) game.Step();
        Assert.Equal(SceneTable.Pool, game.SceneName);
        game.Step(60);
    }

    private static void Press(MenuGame game, Key key)
    {
        game.Press(key);
        game.Step(60);
    }

    /// <summary>
    /// Does the same press and release as MenuGame.Click, but takes a name at any depth below the
    /// root, where the first match in child order wins.
    /// </summary>
    private static void Click(MenuGame game, string root, string name)
    {
        var obj = Deep(game.Find(root), name);
        Assert.True(obj.ActiveInHierarchy, $"{name} is not on screen");
        var rect = obj.GetComponent<WidgetRect>()!.RectInPixels;
        game.Runtime.Input.MovePointer(new System.Numerics.Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
        game.Runtime.Input.SetPointerButton(PointerButton.Left, true);
        game.Step();
        game.Runtime.Input.SetPointerButton(PointerButton.Left, false);
        game.Step();
    }

    /// <summary>
    /// Throws when nothing matches, so a renamed widget fails with its name and not with a null.
    /// </summary>
    private static SceneObject Deep(SceneObject root, string name) =>
        root.Name == name ? root : root.Children.Select(c => TryDeep(c, name)).FirstOrDefault(f => f != null) ?? throw new InvalidOperationException($"no {name} under {root.Name}");

    /// <summary>
    /// Returns null for a branch without the name, which lets the search go on to the next sibling.
    /// </summary>
    private static SceneObject? TryDeep(SceneObject root, string name) =>
        root.Name == name ? root : root.Children.Select(c => TryDeep(c, name)).FirstOrDefault(f => f != null);
}
