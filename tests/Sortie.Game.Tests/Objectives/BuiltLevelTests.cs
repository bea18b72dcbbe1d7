/*
 * Builds catalogue levels of the Pool environment and plays their objectives by moving the player
 * and pressing keys. Level assembles the game, map, optional agents and objectives in the order
 * they depend on each other, and the tests then find objects through the level's markers. Walk
 * puts the player on a marker and lets physics run, so that trigger volumes react as they would in
 * play. Because the maps come from the catalogue, a change to a level's markers or tuning can
 * break a test here without any change to the objective code.
 */
using System.Numerics;
using Sortie.Agents.Brain;
using Sortie.Agents.Building;
using Sortie.Agents.Squads;
using Sortie.Engine;
using Sortie.Engine.Animation;
using Sortie.Engine.Physics;
using Sortie.Engine.Widgets;
using Sortie.Game.Mission;
using Sortie.Game.Objectives;
using Sortie.Game.Tests.Mission;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Objectives;

namespace Sortie.Game.Tests.Objectives;

/// <summary>The objective builders on the real Pool maps, played through their objectives.</summary>
public class BuiltLevelTests
{
    /// <summary>
    /// Returns a running game that the caller must dispose. The mission itself is always set up as
    /// level 1, whichever map is asked for, so the enemy and bomb counts sit in the first entry.
    /// Its 99 enemies keep the mission from being won in the middle of a test.
    /// </summary>
    private static (MissionGame g, LevelInfo info) Level(int level, int bombs = 0, bool agents = false)
    {
        var g = new MissionGame(level: 1, enemies: new[] { 99 }, bombs: new[] { bombs });
        var pm = g.Player.Root.AddComponent<PlayerManager>();
        var hud = new SceneObject("MainCanvas");
        // The canvas and bomb icons, and later the level handler and agents, are put in place
        // before the objectives are built, and the closing frame lets the new components run once
        // before a test looks at them.
        hud.AddComponent<Canvas>();
        BombIconsBuilder.Build(hud, new[] { bombs });
        var map = LevelCatalog.Map(LevelEnvironment.Pool, level);
        var row = LevelCatalog.Row(LevelEnvironment.Pool, level);
        var info = LevelBuilder.BuildNow(map, row, EnvironmentPalette.For(LevelEnvironment.Pool), new SceneObject("Levels"));
        info.Object.AddComponent<LevelHandler>();
        if (agents) MakeAgents(info);
        LevelObjectivesBuilder.Build(info, new ObjectiveContext { Player = g.Player.Root, PlayerManager = pm, CompleteScreen = g.Complete.Object });
        g.Frame();
        return (g, info);
    }

    // What the mission scene does before the objectives: an agent at every placed enemy marker.
    private static void MakeAgents(LevelInfo info)
    {
        // Only markers with an EnemyMarker that counts get an agent. The agent is built under its
        // marker, so putting a marker's group to sleep puts the agent to sleep too.
        foreach (var m in info.Markers(MarkerKind.Enemy))
            if (m.GetComponent<EnemyMarker>() is { Counts: true } enemy)
                AgentBuilder.Build(new AgentSettings { Name = m.Name, Position = m.Transform.Position, AiType = (AiType)(int)enemy.Type }, m);
    }

    /// <summary>
    /// The player is set 0.1 above the marker's position, and the shared Walk then runs 0.05 s so
    /// that the triggers notice.
    /// </summary>
    private static void Walk(MissionGame g, SceneObject to) => g.Walk(to.Transform.Position + new Vector3(0f, 0.1f, 0f));

    /// <summary>
    /// Exactly one site may carry an ambush, otherwise Single() throws. Each bomb needs the player
    /// inside the site and the key held, for 7 s here, and the key is released before the next site
    /// so that a new hold can begin. The detonation point wakes only when both bombs are down, and
    /// one click then clears the whole count, not just one bomb.
    /// </summary>
    [Fact]
    public void Two_bomb_sites_wake_the_ambush_with_a_plant_and_the_detonate_button_clears_the_bomb_count()
    {
        var (g, info) = Level(8, bombs: 2);
        using var _g = g;
        var sites = info.Markers(MarkerKind.BombSite).Select(s => s.GetComponent<BombAdjuster>()!).ToList();
        var point = info.Markers(MarkerKind.DetonationPoint)[0];
        var ambush = sites.Select(s => s.enemiesOnBombPlant).Single(a => a != null)!;
        Assert.All(sites, s => Assert.True(s.isMultiBomb));
        Assert.False(point.ActiveSelf);
        Assert.False(ambush.ActiveSelf);
        foreach (var site in sites)
        {
            Walk(g, site.Object);
            Assert.True(site.level_UI!.ActiveSelf);
            g.Runtime.Input.SetKey(BombSiteBuilder.PlantKey, true);
            g.Run(7f);
            g.Runtime.Input.SetKey(BombSiteBuilder.PlantKey, false);
            g.Frame();
            Assert.True(site.bomb!.ActiveSelf);
        }
        Assert.True(ambush.ActiveSelf);
        Assert.True(point.ActiveSelf);
        Walk(g, point);
        var trigger = point.GetComponent<BombTriggerScript>()!;
        Assert.True(trigger.bombTriggerUI!.ActiveSelf);
        trigger.bombTriggerUI.GetComponentInChildren<Button>()!.Click();
        Assert.Equal(0, g.Placement.remainingBomb);
        Assert.All(sites, s => Assert.False(s.bomb!.ActiveSelf));
        // The point is not expected to vanish with the click itself, so it gets half a second to
        // be destroyed.
        g.Run(0.5f);
        Assert.True(point.IsDestroyed);
    }

    /// <summary>
    /// Leaving the site does not end the hold while the key is still down; releasing it does, even
    /// from the player start. The bar must fall back to 0, and 6 more seconds must not finish the
    /// plant, which shows that the hold was dropped and not merely paused.
    /// </summary>
    [Fact]
    public void Letting_go_of_the_key_outside_the_site_ends_the_hold_the_hidden_button_cannot_hear()
    {
        var (g, info) = Level(4, bombs: 1);
        using var _g = g;
        var site = info.Markers(MarkerKind.BombSite)[0].GetComponent<BombAdjuster>()!;
        Walk(g, site.Object);
        g.Runtime.Input.SetKey(BombSiteBuilder.PlantKey, true);
        g.Run(1f);
        Assert.True(site.isButtonPress);
        Walk(g, info.PlayerStart);
        g.Run(0.5f);
        Assert.True(site.isButtonPress);
        g.Runtime.Input.SetKey(BombSiteBuilder.PlantKey, false);
        g.Run(0.2f);
        Assert.False(site.isButtonPress);
        Assert.Equal(0f, site.bombPlacingBar!.FillAmount);
        g.Run(6f);
        Assert.False(site.bomb!.ActiveSelf);
    }

    /// <summary>
    /// The player enters the door zone while enemies remain, which already switches off its
    /// colliders. Progress therefore has to come from the zone waiting for the enemy count, not
    /// from a second entry. The count is set to 0 directly instead of reporting 99 deaths; the door
    /// is checked 5.2 s later and the complete screen 9.2 s later.
    /// </summary>
    [Fact]
    public void The_key_fills_its_counter_and_the_door_zone_opens_its_door_once_the_level_is_clear()
    {
        var (g, info) = Level(7, bombs: 1);
        using var _g = g;
        var key = info.Markers(MarkerKind.Key)[0].GetComponent<KeyCollectionScript>()!;
        Assert.Same(key.keysCounterTag!.Object.Parent, info.Object.GetComponent<LevelHandler>()!.keysUIHolder);
        Walk(g, key.Object);
        Assert.Equal("1/1", key.keysCounterTag.Text);
        var zone = info.Markers(MarkerKind.DoorZone)[0].GetComponent<DoorOpeningScript>()!;
        Walk(g, zone.Object);
        Assert.All(zone.GetComponents<BoxCollider>(), b => Assert.False(b.Enabled));
        g.Placement.remainingEnemy = 0;
        g.Run(3.5f);
        Assert.True(zone.progressionDone);
        g.Run(1.7f);
        Assert.Equal("Open", zone.door!.GetComponent<Animator>()!.GetCurrentStateInfo(0).Name);
        g.Run(4f);
        Assert.True(g.Complete.Object.ActiveSelf);
    }

    /// <summary>
    /// The aim point must be reachable in a straight line, so the grid ray from the player may hit
    /// nothing. The bearing is measured clockwise from the player's forward axis: a local offset of
    /// (1, 0, 1) gives 45 degrees. The screen angle runs the other way, so arrow and needle
    /// together must give -45, or equally 315, which DeltaAngle treats as the same.
    /// </summary>
    [Fact]
    public void The_guidance_follows_the_waypoints_in_order_and_its_needle_points_along_the_way_to_the_current_one()
    {
        var (g, info) = Level(4, bombs: 1);
        using var _g = g;
        var nav = NavigationManager.instance!;
        var waypoints = info.Markers(MarkerKind.Waypoint);
        Assert.Equal(waypoints.Count, nav.targets.Length);
        Walk(g, waypoints[0]);
        Assert.Equal(1, nav.passTargerts);
        g.Frame();
        Assert.False(info.Grid.Raycast(g.Player.Root.Transform.Position, nav.AimPoint, out _));
        var local = g.Player.Root.Transform.InverseTransformPoint(nav.AimPoint);
        float bearing = MathF.Atan2(local.X, local.Z) * 57.29578f;
        var needle = nav.arrow!.Object.Children[0].Transform;
        float drawn = nav.arrow.LocalEulerAngles.Z + needle.LocalEulerAngles.Z; // counter-clockwise on screen
        Assert.Equal(0f, MathUtil.DeltaAngle(drawn, -bearing), 1);
    }

    /// <summary>
    /// The search for brains passes true to include inactive objects; without it the sleeping group
    /// would look empty. Walking in wakes the group and destroys the volume, so it cannot fire
    /// again.
    /// </summary>
    [Fact]
    public void A_detection_volume_keeps_its_group_asleep_until_the_player_walks_in()
    {
        var (g, info) = Level(5, agents: true);
        using var _g = g;
        var volume = info.Markers(MarkerKind.DetectionVolume)[0];
        var group = volume.GetComponent<LevelEnemySpawningDetector>()!.enemies!;
        Assert.False(group.ActiveSelf);
        Assert.NotEmpty(group.GetComponentsInChildren<AgentBrain>(true));
        Walk(g, volume);
        Assert.True(group.ActiveSelf);
        Assert.True(volume.IsDestroyed);
    }

    /// <summary>
    /// The wait comes from the level's own row plus 0.2 s, so retuning the spawn time does not
    /// break the test. Both generators must have spawned by then, one with AI_ID 1 and one with 0,
    /// and the captain must count three members.
    /// </summary>
    [Fact]
    public void Generators_spawn_their_agents_after_the_rows_time_and_the_squad_has_its_captain()
    {
        var (g, info) = Level(9, agents: true);
        using var _g = g;
        var generators = info.Markers(MarkerKind.Generator).Select(m => m.GetComponent<EnemyGenerator>()!).ToList();
        Assert.Equal(2, generators.Count);
        Assert.Contains(generators, x => x.AI_ID == 1);
        Assert.Contains(generators, x => x.AI_ID == 0);
        g.Run(info.Row.Tuning.SpawnTime + 0.2f);
        Assert.All(generators, x => Assert.Equal(100f, x.Spawned!.GetComponent<Sortie.Agents.Health.AgentHealth>()!.Health));
        var captain = Component.FindObjectOfType<SquadCaptain>()!;
        Assert.Equal(3, captain.Members.Count);
    }
}
