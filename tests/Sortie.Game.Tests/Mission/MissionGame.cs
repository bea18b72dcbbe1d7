/*
 * Builds the scene that the mission tests share and exposes its parts as properties. The
 * constructor creates the runtime first, stores the settings, then adds host, session, controller,
 * sound, levels, floor and player in that order. Nothing is stepped during construction, so a test
 * must call Frame or Run before relying on anything a component does when it starts. Disposing the
 * game disposes the runtime, which is why tests hold it in a using declaration.
 */
using Sortie.Engine;
using Sortie.Engine.Audio;
using Sortie.Engine.Widgets;
using Sortie.Fps.Player;
using Sortie.Fps.Weapons;
using Sortie.Game.Combat;
using Sortie.Game.Mission;
using Sortie.Game.Platform;
using Sortie.Game.Profile;
using Sortie.Game.Services;

namespace Sortie.Game.Tests.Mission;

/// <summary>
/// A small mission scene: session state, host receiver, the mission controller with its HUD
/// pieces, the sound component, a level set-up with one child per count, the complete screen,
/// and a player with the game's input bridge.
/// </summary>
internal sealed class MissionGame : IDisposable
{
    /// <summary>
    /// These entries are shared by every game that passes no weapons of its own, so a test that
    /// changed one would affect later tests. Start weapon 1 is the knife and 2 the pistol, as the
    /// names suggest.
    /// </summary>
    public static readonly WeaponInfo[] Weapons =
    {
        new() { Name = "1Knife", Kind = WeaponKind.Melee, Damage = 50f, Range = 1.5f, FireRate = 2f },
        new() { Name = "2Pistol", ClipSize = 12, SpareAmmo = 48, Damage = 25f, FireRate = 4f, Automatic = false },
        new() { Name = "5GrenadeThrow", Kind = WeaponKind.Thrown, ClipSize = 1, SpareAmmo = 3, Projectile = new ProjectileInfo() },
    };

    public MissionGame(int level = 1, int[]? enemies = null, int[]? bombs = null, int env = 1, int autoFire = 0, int startWeapon = 2, WeaponInfo[]? weapons = null)
    {
        // The runtime comes first because Settings reads through it.
        Runtime = new GameRuntime();
        // Settings, chosen environment and level are written before the components that read them
        // get their first frame; a test wanting another fire mode passes it here instead of
        // changing it later.
        Settings.SetInt(ProfileKeys.IsAutoFire, autoFire);
        Settings.SetInt(ProfileKeys.IsSound, 1);
        Host = FakeNativeHost.Attach();
        new SceneObject(NativeHost.ReceiverObjectName).AddComponent<ClientIdeMessage>();
        Session = new SceneObject("MainDataHolder") { Tag = UserStatsHolder.HolderTag }.AddComponent<UserStatsHolder>();
        Session.selectedEnvID = env;
        Session.selectedLevelID = level;
        BuildController();
        BuildSound();
        // Both defaults describe one level without enemies or bombs. When only enemies are given,
        // the bombs array is made equally long and filled with zeros, so the same level index fits
        // both. A test that picks a higher level must pass an array long enough for it.
        BuildLevels(enemies ?? new[] { 0 }, bombs ?? new int[(enemies ?? new[] { 0 }).Length]);
        var floor = new SceneObject("Floor");
        // The box is 1 high and centred at -0.5, so its top lies at y = 0, and it reaches 20 units
        // each way from the origin.
        floor.Transform.Position = new System.Numerics.Vector3(0f, -0.5f, 0f);
        floor.AddComponent<Sortie.Engine.Physics.BoxCollider>(b => b.Size = new System.Numerics.Vector3(40f, 1f, 40f));
        Player = new PlayerBuilder(weapons ?? Weapons) { StartWeapon = startWeapon, Input = o => o.AddComponent<PlayerInputBridge>() }.Build();
        // The cast holds because the Input delegate above adds a PlayerInputBridge; changing that
        // delegate to another type would make construction throw.
        Bridge = (PlayerInputBridge)Player.Input;
    }

    public GameRuntime Runtime { get; }
    public Sortie.Engine.Settings.ISettingsStore Settings => Runtime.Settings;
    public FakeNativeHost Host { get; }
    public UserStatsHolder Session { get; }
    /// <summary>
    /// The null! only quiets the compiler: the private Build methods fill these properties before
    /// the constructor returns.
    /// </summary>
    public LevelManagerScript Manager { get; private set; } = null!;
    public GamePlaySoundHandler Sound { get; private set; } = null!;
    public LevelPlacementManager Placement { get; private set; } = null!;
    public MissionCompleteHandler Complete { get; private set; } = null!;
    public PlayerRig Player { get; }
    public PlayerInputBridge Bridge { get; }
    public Label CashLabel { get; private set; } = null!;

    public void Frame() => Runtime.Step(1f / 60);
    /// <summary>
    /// Advances simulated time in steps of a sixtieth of a second, so it returns without waiting in
    /// real time.
    /// </summary>
    public void Run(float seconds) => Runtime.RunSeconds(seconds, 1f / 60);

    private void BuildController()
    {
        var obj = new SceneObject("LevelManager") { Tag = LevelManagerScript.LevelManagerTag };
        var source = obj.AddComponent<AudioSource>();
        Manager = obj.AddComponent<LevelManagerScript>(m =>
        {
            m.source = source;
            m.headshot = Hidden("Headshot");
            m.headshotSoundEffect = Clip("headshot");
            m.fireEffects = new[] { Clip("shot a"), Clip("shot b") };
            m.btnFire = new SceneObject("BtnFire");
            m.tutorialScreen = Hidden("Tutorial");
            m.loadingScreen = Hidden("Loading");
            m.btnAutoFireImage = new SceneObject("AutoFire").AddComponent<Image>();
            // Two separate Picture objects, since the tests tell the on and off images apart by
            // reference, not by content.
            m.OnOffSprites = new[] { new Sortie.Engine.Rendering.Picture(1, 1), new Sortie.Engine.Rendering.Picture(1, 1) };
            m.btnSensivity = Enumerable.Range(0, 3).Select(i => new SceneObject($"Sens{i}").AddComponent<Image>()).ToArray();
        });
    }

    private void BuildSound()
    {
        var obj = new SceneObject("GP_SoundManager") { Tag = GamePlaySoundHandler.SoundManagerTag };
        obj.AddComponent<AudioSource>();
        var other = new SceneObject("Effects").AddComponent<AudioSource>();
        Sound = obj.AddComponent<GamePlaySoundHandler>(s =>
        {
            s.otherSource = other;
            s.deathClip = new[] { Clip("death") };
            // The position in this array decides the use: background music, then win, then fail.
            s.BGSoundsEffect = new[] { Clip("bg"), Clip("win"), Clip("fail") };
            s.coinEffect = Clip("coin");
        });
    }

    private void BuildLevels(int[] enemies, int[] bombs)
    {
        var screen = Hidden("MissionComplete");
        CashLabel = screen.AddComponent<Label>(l => l.Text = "0");
        Complete = screen.AddComponent<MissionCompleteHandler>(c =>
        {
            // Rewards grow by 100 a level: three levels give 100, 200 and 300.
            c.RewardedAmount = Enumerable.Range(1, enemies.Length).Select(i => 100 * i).ToArray();
            c.cashTM1 = CashLabel;
            c.btnNext = new SceneObject("BtnNext", screen);
        });
        var obj = new SceneObject("LevelPlacement") { Tag = LevelPlacementManager.PlacementTag };
        // The level children are named from Level1 and start inactive, one per enemy count, so
        // what is active afterwards was switched on by the placement. They are made before that
        // component is added, so it finds them in place.
        for (int i = 0; i < enemies.Length; i++) new SceneObject($"Level{i + 1}", obj).SetActive(false);
        Placement = obj.AddComponent<LevelPlacementManager>(p =>
        {
            p.EnemiesInlevel = enemies;
            p.bombInLevel = bombs;
            p.missionCompleteScreenObject = screen;
        });
    }

    /// <summary>
    /// Returns the object already inactive, so a later ActiveSelf of true proves that the code
    /// under test showed it.
    /// </summary>
    public static SceneObject Hidden(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// 441 zero samples in one channel at 44100 a second make 10 ms of silence, enough to stand as
    /// a clip without audio files.
    /// </summary>
    public static AudioClip Clip(string name) => AudioClip.FromSamples(name, new float[441], 1, 44100);

    public void Dispose() => Runtime.Dispose();
}
