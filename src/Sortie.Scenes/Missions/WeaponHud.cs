/*
 * Assembles the weapon part of the mission HUD around one SwtichingWeaponsScript, which the slot,
 * arrow and pick buttons call. Build creates that switcher first, because the controls made
 * afterwards take its methods as click handlers or fill its fields. Buttons go on the touch
 * canvas, while the current weapon's icon, the scope slider and the grenade button go under the
 * group on the main canvas. The player rig must already be built, since its hub, input and weapons
 * are read here. Loadout icons come from the profile once, during Build.
 */
using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Fps.Hud;
using Sortie.Fps.Input;
using Sortie.Fps.Player;
using Sortie.Game.Combat;
using Sortie.Game.Mission;
using Sortie.Game.Profile;
using Sortie.Scenes.Armoury;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;
using Catalogue = Sortie.Game.Armoury.WeaponCatalogue;

namespace Sortie.Scenes.Missions;

/// <summary>
/// The HUD's weapon controls: loadout slots 1 and 2 with their weapons' icons, previous and next
/// (Q/E), the pick panel (V), the weapon icon, the strip's icons, the zoom button with the scope,
/// the grenade button with its count (G), and the crosshair that suits the weapon.
/// </summary>
internal static class WeaponHud
{
    public static SwtichingWeaponsScript Build(SceneObject canvas, SceneObject touchCanvas, LevelManagerScript m, GamePlaySoundHandler sound, PlayerRig player, FpsHud hud)
    {
        // Fills the throw sound only when none is set, so one assigned earlier is kept.
        sound.throwSoundEffect ??= WeaponSounds.Fire(PlayerInputBridge.GrenadeWeapon);
        var settings = PlayerProfile.Current;
        var root = Group("WeaponControls", canvas);
        var switcher = root.AddComponent<SwtichingWeaponsScript>(s =>
        {
            // The switcher gets its own array copies. Icons are made from weaponNameArray, so that
            // must be set first and both share one index: the number a pick button passes back.
            s.weaponsID = Catalogue.WeaponsID.ToArray();
            s.weaponNameArray = Catalogue.PickPanelNames.ToArray();
            s.weaponIconArray = s.weaponNameArray.Select(n => (Picture?)WeaponIcons.Of(n)).ToArray();
            s.levelManager = m;
            s.player = player.Hub;
            // Null when the player's input is of another type, so the switcher has to allow for
            // having no bridge.
            s.inputBridge = player.Input as PlayerInputBridge;
        });
        var touch = Group("WeaponButtons", touchCanvas);
        // The x offsets run leftwards from the right edge: previous -440, slot 1 -330, slot 2
        // -200, next -90. Moving one control means checking its neighbours.
        Slot(touch, 1, settings.GetString(ProfileKeys.WeaponOne), -330, Key.Digit1, switcher.BtnOnWeapon1EquipClick).Bound(PlayerAction.Weapon1);
        Slot(touch, 2, settings.GetString(ProfileKeys.WeaponTwo), -200, Key.Digit2, switcher.BtnOnWeapon2EquipClick).Bound(PlayerAction.Weapon2);
        Arrow(touch, "Prev", -440, "‹", Key.Q, switcher.PWeapon).Bound(PlayerAction.PrevWeapon);
        Arrow(touch, "Next", -90, "›", Key.E, switcher.NWeapon).Bound(PlayerAction.NextWeapon);
        CurrentWeapon(root, switcher);
        // The switcher keeps the zoom button's scene object, not the button, hence the trailing
        // Object.
        switcher.btnFocus = HudButtons.Tap("Zoom", touch, At(AnchorPreset.BottomRight, -230, 80, 96, 96), HudArt.Zoom, MissionTexts.Zoom, Key.Z, m.ISZoom).Bound(PlayerAction.Aim).Object;
        // Built after the player's weapons exist, because it makes buttons just for those it finds
        // on the rig.
        switcher.weaponSwitchingPanel = WeaponPickPanel.Build(canvas, switcher, player);
        MissionHud.Tap("Pick", touch, At(AnchorPreset.TopRight, -520, -50, 70, 56), "≡", Key.V, switcher.BtnOnWeaponSwitchClick).Bound(PlayerAction.PickWeapon);
        ScopeHud.Build(canvas, root, player);
        StripIcons(hud.Scroller);
        hud.Scroller?.Object.AddComponent<StripWindow>();
        GrenadeButton.Build(root, m);
        Crosshairs(root, hud.Crosshair.Object, player);
        return switcher;
    }

    /// <summary>
    /// An unset slot gives a null name, which becomes an empty string for the icon lookup; the
    /// button and its hot key are made either way.
    /// </summary>
    private static Button Slot(SceneObject root, int number, string? weaponName, float x, Key key, Action click)
    {
        var b = Button($"Weapon{number}", root, At(AnchorPreset.TopRight, x, -50, 120, 56), null, ButtonStyle.Secondary, click);
        b.HotKey = key;
        Icon("Icon", b.Object, r => r.Stretch(10, 6, 10, 6), WeaponIcons.Of(weaponName ?? ""));
        Value("Number", b.Object, At(AnchorPreset.BottomLeft, 12, 12, 20, 20), number.ToString(), 16f, MenuTheme.Accent);
        return b;
    }

    private static Button Arrow(SceneObject root, string name, float x, string caption, Key key, Action click) =>
        MissionHud.Tap(name, root, At(AnchorPreset.TopRight, x, -50, 70, 56), caption, key, click);

    /// <summary>
    /// The icon starts with no picture and is handed to the switcher; its clear plate lets the
    /// pointer through.
    /// </summary>
    private static void CurrentWeapon(SceneObject root, SwtichingWeaponsScript switcher)
    {
        // Its plate shows only in the desktop HUD's corner (see HudStyles): over the touch HUD's view it hid too much.
        var plate = Panel("WeaponIconPlate", root, HudStyles.WeaponIconTouch, Color.Clear);
        plate.RaycastTarget = false;
        switcher.weaponIcon = Icon("WeaponIcon", plate.Object, r => r.Stretch(12, 6, 12, 6), null);
    }

    /// <summary>
    /// Icons are keyed by weapon name here, not by index, and a HUD without a strip is left alone.
    /// </summary>
    private static void StripIcons(TouchWeaponScroller? scroller)
    {
        if (scroller == null) return;
        foreach (var name in Catalogue.PickPanelNames) scroller.Icons[name] = WeaponIcons.Of(name);
        scroller.IconSize = new System.Numerics.Vector2(110f, 56f);
        // The strip's tint greyed the bottom of the view; its icons are enough (it still takes the drag).
        if (scroller.Object.GetComponent<Image>() is { } tint) tint.Color = Color.Clear;
    }

    /// <summary>
    /// The handler's pictures are indexed by position in Catalogue.Carried, a different list from
    /// PickPanelNames, so the two numberings must not be mixed. CrosshairByWeapon comes last
    /// because it needs the finished handler.
    /// </summary>
    private static void Crosshairs(SceneObject root, SceneObject crosshair, PlayerRig player)
    {
        new SceneObject("CrossHairSwitch", root).AddComponent<EpisodeOneManagerScript>(e => e.crossHair = crosshair);
        var handler = crosshair.AddComponent<CrossHairHandler>(c =>
        {
            c.crossHair = crosshair;
            c.idleCrossHair = Enumerable.Range(0, Catalogue.Carried.Count).Select(i => (Picture?)WeaponHudArt.Crosshair(i)).ToArray();
        });
        crosshair.AddComponent<CrosshairByWeapon>(c => { c.handler = handler; c.player = player.Hub; });
    }
}
