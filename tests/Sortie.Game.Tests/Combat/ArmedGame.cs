/*
 * Sets up the scene that the weapon tests act on. The constructor makes the mission first, because
 * the settings store, the player and the level manager all come from it. It then writes the
 * profile, lets the caller's callback change it, builds the widgets and scripts, and runs one
 * second so that the start weapon is in hand. Tests click or call the switcher, run more time, and
 * read Wielded and the widgets. The mission holds the runtime, so disposing the fixture hands on
 * to it.
 */
using Sortie.Engine;
using Sortie.Engine.Widgets;
using Sortie.Fps.Weapons;
using WeaponCatalogue = Sortie.Game.Armoury.WeaponCatalogue;
using Sortie.Game.Combat;
using Sortie.Game.Profile;
using Sortie.Game.Tests.Mission;

namespace Sortie.Game.Tests.Combat;

/// <summary>
/// A mission with every catalogue weapon on the player, the weapon switcher with its zoom,
/// fire-mode, panel and icon pieces, and the sniper script with its slider. Built with a profile
/// that owns only the free weapons unless told otherwise.
/// </summary>
internal sealed class ArmedGame : IDisposable
{
    /// <summary>
    /// The grenade throw is appended by hand because ToFramework can give a row the melee or the
    /// firearm kind, not the thrown one with its projectile.
    /// </summary>
    public static readonly WeaponInfo[] AllWeapons = WeaponCatalogue.Carried.Select(ToFramework)
        .Append(new WeaponInfo { Name = WeaponCatalogue.GrenadeThrowName, Kind = WeaponKind.Thrown, Projectile = new ProjectileInfo() })
        .ToArray();

    public ArmedGame(int ew = 1, string one = "2Pistol", string two = "3Shotgun", int autoFire = 0, string[]? weaponsID = null,
        Action<ArmedGame>? before = null)
    {
        Mission = new MissionGame(autoFire: autoFire, startWeapon: 0, weapons: AllWeapons);
        Settings.SetInt(ProfileKeys.EW, ew);
        Settings.SetString(ProfileKeys.WeaponOne, one);
        Settings.SetString(ProfileKeys.WeaponTwo, two);
        // Runs after the default profile is written, so it can override it, and before the
        // switcher exists to read it. Focus, Panel, Slider and Switcher are still null here; a
        // callback can use Mission and Settings.
        before?.Invoke(this);
        Focus = new SceneObject("BtnFocus");
        AutoFire = new SceneObject("BtnAutoFire");
        Panel = MissionGame.Hidden("Panel");
        Slider = new SceneObject("Slider").AddComponent<Slider>(s => { s.MinValue = 5f; s.MaxValue = 75f; });
        Sniper = new SceneObject("Sniper").AddComponent<SniperScript>(s => s.zoomAdjuster = Slider);
        // The new value is not passed on: the script holds this same slider in zoomAdjuster, which
        // is why the slider is built before it.
        Slider.ValueChanged.Add(_ => Sniper.ScopeZoomAdjuster());
        Switcher = new SceneObject("Switcher").AddComponent<SwtichingWeaponsScript>(s =>
        {
            s.weaponsID = (weaponsID ?? WeaponCatalogue.WeaponsID.ToArray());
            s.weaponNameArray = WeaponCatalogue.PickPanelNames.ToArray();
            s.levelManager = Mission.Manager;
            s.btnFocus = Focus;
            s.btnAutoFire = AutoFire;
            s.weaponSwitchingPanel = Panel;
            s.weaponIcon = new SceneObject("Icon").AddComponent<Image>();
            // One picture per weapon, so a test can tell which icon is shown.
            s.weaponIconArray = s.weaponNameArray.Select(n => (Sortie.Engine.Rendering.Picture?)new Sortie.Engine.Rendering.Picture(1, 1, n)).ToArray();
        });
        Run(1f);
    }

    public MissionGame Mission { get; }
    public GameRuntime Runtime => Mission.Runtime;
    public Sortie.Engine.Settings.ISettingsStore Settings => Mission.Settings;
    public SwtichingWeaponsScript Switcher { get; }
    public SniperScript Sniper { get; }
    public Slider Slider { get; }
    public SceneObject Focus { get; }
    public SceneObject AutoFire { get; }
    public SceneObject Panel { get; }
    public string Wielded => Mission.Player.Hub.CurrentWeaponName.Get();
    public float FieldOfView => Mission.Player.Camera.RenderingFieldOfView;

    public void Run(float seconds) => Mission.Run(seconds);

    /// <summary>
    /// Spare ammunition is twice the clip, so a clip of 30 comes with 60 spare rounds.
    /// </summary>
    private static WeaponInfo ToFramework(Sortie.Game.Armoury.WeaponRow w) => new()
    {
        Name = w.WeaponName,
        Kind = w.WeaponName == WeaponCatalogue.KnifeName ? WeaponKind.Melee : WeaponKind.Firearm,
        ClipSize = w.Clip,
        SpareAmmo = w.Clip * 2,
        Damage = w.Damage,
        Range = w.Range,
        FireRate = w.FireRate,
    };

    public void Dispose() => Mission.Dispose();
}
