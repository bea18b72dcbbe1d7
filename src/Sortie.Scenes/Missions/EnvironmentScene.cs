/*
 * Assembles a playable mission as an iterator of load steps. Open parks the wanted level in a
 * static slot and loads the scene by name; Build then takes that level, clears the slot and makes
 * the session, the player and the chosen level under a switched-off placement object. BuildMission
 * adds the manager, sound, HUD and screens, whose references the objectives need, so it runs
 * before them. The placement object is switched on last, when its counts, screens and objectives
 * are in place.
 */
using Sortie.Agents.Perception;
using Sortie.Engine;
using Sortie.Engine.Audio;
using Sortie.Fps.Player;
using Sortie.Game.Combat;
using Sortie.Game.Frontend;
using Sortie.Game.Mission;
using Sortie.Game.Profile;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Objectives;
using Sortie.Scenes.Startup;

namespace Sortie.Scenes.Missions;

/// <summary>
/// An environment's mission scene ("1_scifi1", "2_scifi2", "3_scifi3"): its ten levels under the level
/// set-up, the player, the mission controller, the gameplay sound, the HUD and the result screens.
/// Opened without a chosen level (straight from the desktop), it selects its environment and the
/// level given to <see cref="Open"/>, else level 1.
/// </summary>
public static class EnvironmentScene
{
    public static readonly LevelEnvironment[] All = { LevelEnvironment.Pool, LevelEnvironment.Turren, LevelEnvironment.Forest };

    /// <summary>
    /// Carries the level from Open to the next Build. The one-element array lets null mean that no
    /// level was asked for.
    /// </summary>
    private static readonly RuntimeStatic<int[]> requested = new();

    public static string NameOf(LevelEnvironment environment) => SceneTable.SceneNameFor((int)environment);

    /// <summary>
    /// Returns a delegate only. Build is an iterator, so no object is made until the caller invokes
    /// the delegate and enumerates the result.
    /// </summary>
    public static SceneBuilder For(LevelEnvironment environment) => () => Build(environment);

    /// <summary>
    /// The yielded numbers are load progress and rise to 1. PlayedLevel always names one level, so
    /// at most one level yields: level 3 gives 0.05, then 0.1 + 0.07 × 3 = 0.31, then 1. If its map
    /// fails to load, the middle step is missing.
    /// </summary>
    private static IEnumerable<float> Build(LevelEnvironment environment)
    {
        MenuSounds.ReleaseMusic(); // no menu plays during a mission
        MissionSeed.Choose(GameRuntime.Current);
        GameRuntime.Current.Physics.Deterministic = true; // a replay must hold in any process
        PersistentObjects.Build();
        AgentGameHooks.Install();
        yield return 0.05f;
        // Zero stands for no request. The slot is cleared straight after reading, or a later load
        // that did not come through Open would get this level again.
        int asked = requested.Value is int[] a ? a[0] : 0;
        requested.Value = null;
        new SceneObject("MissionSession").AddComponent<MissionSession>(m => { m.EnvId = (int)environment; m.RequestedLevel = asked; });
        var player = MissionWeapons.BuildPlayer(o => o.AddComponent<PlayerInputBridge>(), o => o.AddComponent<MarkingBullet>());
        player.Root.AddComponent<ToGetActiveWeaponStatus>();
        ImpactArt.Fit(player.Root, environment);
        player.Root.AddComponent<Footsteps>(f => f.Clips = MissionSounds.StepsOf(environment));
        player.Camera.FallThud = CombatSounds.FallThudClip;
        player.Camera.FallSource = player.Camera.Object.AddComponent<AudioSource>();
        // The agents see, hear and fight only what is marked as their target.
        player.Root.AddComponent<AgentTarget>();
        player.Root.AddComponent<PlayerGunfireNoise>();
        player.Root.AddComponent<EnemiesWaitForTutorial>();
        var placementObj = new SceneObject("LevelPlacementManager") { Tag = LevelPlacementManager.PlacementTag };
        // Stays off while levels, counts, the completion screen and objectives are attached.
        // Switching it on earlier would start the level set-up with these unassigned.
        placementObj.SetActive(false);
        // Level n writes slot n - 1, so the arrays must be at least
        // LevelCatalog.LevelsPerEnvironment long. Slots of levels that are not built keep zero.
        int[] enemies = new int[10], rewards = new int[10], bombs = new int[10], bombIcons = new int[10];
        var levels = new EnvironmentLevels(environment, Difficulty.Stored());
        // The levels are built by this enumeration, which also fills the four arrays. They hold
        // their numbers only once the loop has ended, so they are handed on below it.
        foreach (var p in levels.Build(placementObj.AddComponent<LevelPlacementManager>(), player.Root, enemies, rewards, bombs, bombIcons, PlayedLevel(asked))) yield return p;
        var placement = placementObj.GetComponent<LevelPlacementManager>()!;
        placement.EnemiesInlevel = enemies;
        placement.bombInLevel = bombs;
        var (canvas, pm, complete) = BuildMission(environment, player, placement, rewards);
        // Agents made later by objectives have no map row to take an accuracy from, so they use
        // 0.5: a base spread of 2 + 0.5 × 6 = 5 and a minimum scatter of 0.35 + 0.5 × 0.9 = 0.8,
        // before the difficulty is applied.
        LevelObjectivesBuilder.BuildAll(placement, canvas, bombIcons, new ObjectiveContext
        {
            Player = player.Root, PlayerManager = pm, CompleteScreen = complete,
            StyleAgent = s => levels.Style(s, 0.5f), FinishAgent = EnvironmentLevels.Finish,
        });
        placementObj.SetActive(true);
        yield return 1f;
    }

    /// <summary>
    /// The level the set-up will switch on: the one asked for, else the session's choice (none in a
    /// session made by this build), kept within the environment, as <see cref="MissionSession"/> settles it.
    /// </summary>
    private static int PlayedLevel(int asked)
    {
        // The tag search runs only when Instance is null. With nothing asked and no session the
        // choice is 0, which the clamp raises to level 1. The result must agree with the level
        // MissionSession settles on, because the other levels are only empty, switched-off
        // children.
        int chosen = asked > 0 ? asked : (UserStatsHolder.Instance ?? UserStatsHolder.FindByTag())?.selectedLevelID ?? 0;
        return Math.Clamp(chosen, 1, LevelCatalog.LevelsPerEnvironment);
    }

    /// <summary>Opens an environment's level directly, with the session state a menu would have set.</summary>
    public static void Open(GameRuntime runtime, LevelEnvironment environment, int level)
    {
        // Set before the load, since Build reads it while the scene is being made.
        requested.Value = new[] { level };
        runtime.Scenes.Load(NameOf(environment));
    }

    /// <summary>
    /// Must run after the levels are built, because the opening takes the placement's first child
    /// as level 1. The order inside matters too: the HUD needs the manager, sound and player
    /// manager, and the screens need the HUD's canvas.
    /// </summary>
    private static (SceneObject Canvas, PlayerManager Player, SceneObject Complete) BuildMission(LevelEnvironment environment, PlayerRig player, LevelPlacementManager placement, int[] rewards)
    {
        var managerObj = new SceneObject("LevelManager") { Tag = LevelManagerScript.LevelManagerTag };
        var source = managerObj.AddComponent<AudioSource>();
        var m = managerObj.AddComponent<LevelManagerScript>(l =>
        {
            l.source = source;
            l.fireEffects = MissionSounds.Shots;
            l.explosionClip = MissionSounds.Explosion;
            l.btnClick = MissionSounds.Click;
            l.headshotSoundEffect = CombatSounds.HeadshotClip;
        });
        var sound = BuildSound(environment);
        var pm = player.Root.AddComponent<PlayerManager>();
        var canvas = MissionHud.Build(m, sound, player, pm, placement);
        var pause = MissionScreens.Pause(canvas, m, managerObj.AddComponent<MissionPause>());
        MissionScreens.Tutorial(canvas, m);
        var complete = MissionScreens.Complete(canvas, m, rewards);
        complete.soundHandler = sound;
        // Read once here, so whatever assigns pm.crossHair must have run already; the HUD build
        // above is the step that receives pm.
        complete.crossHair = pm.crossHair;
        placement.missionCompleteScreenObject = complete.Object;
        pm.missionFailedScreen = MissionScreens.Failed(canvas, m);
        m.loadingScreen = MissionScreens.Loading(canvas);
        pm.levelManager = m;
        // The fly-in opens the game's first level only.
        if (environment == LevelEnvironment.Pool && placement.Object.Children.Count > 0) LevelOneOpening.Build(placement.Object.Children[0], player, canvas);
        canvas.AddComponent<MissionControls>();
        // Both canvases are listed because the touch buttons live on one of their own. The lookup
        // relies on the HUD build having added a HudStyleSwitch; without it this line throws.
        canvas.AddComponent<MissionViewSettings>(v => { v.huds = new[] { canvas.GetComponent<Sortie.Engine.Widgets.Canvas>()!, canvas.GetComponent<HudStyleSwitch>()!.touchCanvas! }; v.view = player.Camera.GetComponent<Sortie.Fps.Camera.FirstPersonCamera>(); });
        new SceneObject("FloatingText").AddComponent<FloatingTextController>(f => f.popupText = DamagePopup.Template());
        return (canvas, pm, complete.Object);
    }

    private static GamePlaySoundHandler BuildSound(LevelEnvironment environment)
    {
        var obj = new SceneObject("GP_SoundManager") { Tag = GamePlaySoundHandler.SoundManagerTag };
        // Environment values count from 1, so value 1 takes track 0, and the remainder wraps when
        // there are fewer tracks than environments. With two tracks, value 3 gives 2 % 2 = 0. A
        // value of 0 would index -1 and throw.
        obj.AddComponent<AudioSource>(s => { s.Clip = MissionSounds.Music[((int)environment - 1) % MissionSounds.Music.Length]; s.Loop = true; s.Volume = 0.35f; s.PlayOnActivate = true; s.Group = AudioGroup.Music; });
        new SceneObject("Ambience", obj).AddComponent<AudioSource>(s => { s.Clip = MissionSounds.AmbienceOf(environment); s.Loop = true; s.Volume = 0.25f; s.PlayOnActivate = true; });
        // Effects get a source apart from the looping music and ambience, so the handler can use
        // it without touching their clip or volume.
        var effects = new SceneObject("GP_Effects", obj).AddComponent<AudioSource>();
        return obj.AddComponent<GamePlaySoundHandler>(s =>
        {
            s.otherSource = effects;
            s.deathClip = MissionSounds.Deaths;
            s.BGSoundsEffect = MissionSounds.Music;
            s.explosionEffect = MissionSounds.Explosion;
            s.coinEffect = MissionSounds.Coin;
            s.plantingSound = CombatSounds.PlantingClip;
        });
    }
}
