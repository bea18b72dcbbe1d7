/*
 * Exercises the ways enemies enter a mission: detection volumes that wake a hidden group,
 * generators that spawn from a template after a delay, and the helpers that link a squad or pick
 * an enemy. Each test owns one MissionGame for its lifetime and creates scene objects inside it,
 * setting component fields in the AddComponent callback. Where time or movement matters, the test
 * then advances the game with Walk, Run or Frame and checks the scene on both sides of the
 * expected moment.
 */
using System.Numerics;
using Sortie.Agents.Brain;
using Sortie.Agents.Building;
using Sortie.Agents.Health;
using Sortie.Agents.Squads;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Game.Combat;
using Sortie.Game.Objectives;
using Sortie.Game.Tests.Mission;

namespace Sortie.Game.Tests.Objectives;

public class SpawningTests
{
    [Fact]
    public void A_detection_volume_wakes_its_group_on_the_players_first_entry_only_and_goes()
    {
        using var g = new MissionGame();
        // Parks the player 10 units away from the line through the two volumes, at x = 10 and x =
        // -10, so nothing has been entered before the crate check.
        g.Walk(new Vector3(0f, 0f, -10f));
        var group = MissionGame.Hidden("Group a");
        // This group is already active, so its volume has nothing to wake; the test shows that
        // such a volume is still used up by the player's entry.
        var awake = new SceneObject("Group b");
        var volume = ObjectiveGame.Volume("DetectionVolume a", new Vector3(10f, 0f, 0f)).AddComponent<LevelEnemySpawningDetector>(d => d.enemies = group);
        var second = ObjectiveGame.Volume("DetectionVolume b", new Vector3(-10f, 0f, 0f)).AddComponent<LevelEnemySpawningDetector>(d => d.enemies = awake);
        // The crate has a collider and a body and is placed inside the first volume. If a volume
        // reacted to anything other than the player, the group would be awake after the 0.1 s run.
        var crate = new SceneObject("Crate");
        crate.AddComponent<Sortie.Engine.Physics.BoxCollider>(b => b.Size = Vector3.One);
        crate.AddComponent<Sortie.Engine.Physics.Body>();
        crate.Transform.Position = new Vector3(10f, 0.5f, 0f);
        g.Run(0.1f);
        Assert.False(group.ActiveSelf);
        Assert.False(volume.IsDestroyed);
        g.Walk(new Vector3(10f, 0f, 0f));
        Assert.True(group.ActiveSelf);
        // The whole scene object goes, not just the detector component, so no later entry can
        // trigger it.
        Assert.True(volume.Object.IsDestroyed);
        g.Walk(new Vector3(-10f, 0f, 0f));
        Assert.True(awake.ActiveSelf);
        Assert.True(second.Object.IsDestroyed);
    }

    /// <summary>
    /// Skirmish, MoveToTransform and 77 health differ from what the generator tests expect, so a
    /// matching value on the enemy must have been set by the generator and not carried over from
    /// here.
    /// </summary>
    private static SceneObject Template() =>
        AgentBuilder.BuildTemplate(new AgentSettings { Name = "Trooper", AiType = AiType.Skirmish, IdleBehaviour = IdleBehaviour.MoveToTransform, Health = 77f }).Root;

    [Fact]
    public void A_generator_with_the_defaults_makes_one_tactical_searching_enemy_of_health_ten_after_its_time()
    {
        using var g = new MissionGame();
        var spawn = new SceneObject("Spawn");
        spawn.Transform.Position = new Vector3(5f, 0f, 12f);
        var gen = new SceneObject("Generator").AddComponent<EnemyGenerator>(e => { e.enemyTemplate = Template(); e.spawnPoint = spawn; e.spawnTime = 2f; });
        // With spawnTime at 2, the checks fall at 1.9 s and 2.1 s, leaving 0.1 s on either side so
        // that frame rounding can't decide the result.
        g.Run(1.9f);
        Assert.Null(gen.Spawned);
        g.Run(0.2f);
        var enemy = gen.Spawned!;
        Assert.Null(enemy.Parent);
        Assert.Equal(spawn.Transform.Position, enemy.Transform.Position);
        Assert.Equal(10f, enemy.GetComponent<AgentHealth>()!.Health);
        Assert.Equal(AiType.Tactical, enemy.GetComponent<AgentBrain>()!.AiType);
        Assert.Equal(IdleBehaviour.Search, enemy.GetComponent<AgentBrain>()!.IdleBehaviour);
        // By 5.1 s a repeating generator would have had time for a second enemy. The count of one
        // also shows that the template's own brain isn't found by the search.
        g.Run(3f);
        Assert.Single(Component.FindObjectsOfType<AgentBrain>());
    }

    /// <summary>
    /// AI id 1 gives Tactical while 0 and 2 both give Berserker; behaviour id 3 gives Wander while
    /// 0, 2 and 4 give Patrol.
    /// </summary>
    [Theory]
    [InlineData(0, 0, AiType.Berserker, IdleBehaviour.Patrol)]
    [InlineData(2, 2, AiType.Berserker, IdleBehaviour.Patrol)]
    [InlineData(1, 3, AiType.Tactical, IdleBehaviour.Wander)]
    [InlineData(1, 4, AiType.Tactical, IdleBehaviour.Patrol)]
    public void The_ids_choose_the_ai_type_and_idle_behaviour(int aiId, int behaviourId, AiType type, IdleBehaviour idle)
    {
        using var g = new MissionGame();
        var gen = new SceneObject("Generator").AddComponent<EnemyGenerator>(e =>
        {
            e.enemyTemplate = Template(); e.spawnPoint = e.Object; e.AI_ID = aiId; e.behaviour_ID = behaviourId;
        });
        g.Run(0.05f);
        var brain = gen.Spawned!.GetComponent<AgentBrain>()!;
        Assert.Equal(type, brain.AiType);
        Assert.Equal(idle, brain.IdleBehaviour);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Random_body_materials_go_on_the_second_child_of_the_first_child_only_when_asked(bool assign)
    {
        using var g = new MissionGame();
        var template = SceneObject.CreateTemplate("Figure");
        var body = new SceneObject("Body", template);
        // Takes index 0 under Body so that Skin becomes Children[1], the place the generator looks
        // for the renderer. Creating Skin first would break the test.
        new SceneObject("Head", body);
        var own = new Material("own");
        new SceneObject("Skin", body).AddComponent<MeshRenderer>(r => r.Material = own);
        var choices = new[] { new Material("a"), new Material("b"), new Material("c") };
        var gen = new SceneObject("Generator").AddComponent<EnemyGenerator>(e =>
        {
            e.enemyTemplate = template; e.spawnPoint = e.Object; e.isAssignRandomTexture = assign; e.bodyMaterials = choices;
        });
        g.Run(0.05f);
        var materials = gen.Spawned!.Children[0].Children[1].GetComponent<MeshRenderer>()!.Materials;
        // One material in both cases: an assigned one replaces the renderer's own instead of being
        // added to it. The pick is random, so the test checks only that it is among the choices.
        Assert.Single(materials);
        if (assign) Assert.Contains(materials[0], choices);
        else Assert.Same(own, materials[0]);
    }

    [Fact]
    public void A_generator_in_a_sleeping_group_counts_from_the_wake_and_its_enemys_death_completes_the_mission()
    {
        using var g = new MissionGame(enemies: new[] { 1 });
        AgentGameHooks.Install();
        var group = MissionGame.Hidden("Group a");
        var gen = new SceneObject("Generator", group).AddComponent<EnemyGenerator>(e => { e.enemyTemplate = Template(); e.spawnPoint = e.Object; e.spawnTime = 1f; });
        // Three times the spawn time passes while the group sleeps. A generator that counted while
        // inactive would already have spawned.
        g.Run(3f);
        Assert.Null(gen.Spawned);
        group.SetActive(true);
        g.Run(1.1f);
        Assert.NotNull(gen.Spawned);
        Assert.Equal(1, g.Placement.remainingEnemy);
        // 50 damage kills because the generator's default leaves the enemy with 10 health; with
        // the template's 77 it would survive with 27 and the count would stay at 1.
        gen.Spawned!.GetComponent<AgentHealth>()!.Damage(50f);
        g.Frame();
        Assert.Equal(0, g.Placement.remainingEnemy);
        g.Run(7.2f);
        Assert.True(g.Complete.Object.ActiveSelf);
    }

    [Fact]
    public void The_squad_setter_hands_its_members_to_the_captain()
    {
        using var g = new MissionGame();
        var captain = AgentBuilder.Build(new AgentSettings { Name = "Captain", Position = new Vector3(0f, 0f, 10f) }).Root.AddComponent<SquadCaptain>();
        var members = Enumerable.Range(0, 2)
            .Select(i => AgentBuilder.Build(new AgentSettings { Name = $"F{i}", Position = new Vector3(i * 2f, 0f, 8f) }).Root.AddComponent<FormationFollower>())
            .ToArray();
        new SceneObject("Squad").AddComponent<SquadMemberSetter>(s => { s.captain = captain; s.squadMembers = members; });
        // One frame is enough for the setter to link both directions: the captain's member list,
        // in the given order, and each member's Captain.
        g.Frame();
        Assert.Equal(members, captain.Members);
        Assert.All(members, m => Assert.Same(captain, m.Captain));
    }

    [Fact]
    public void The_enemy_manager_picks_each_enemy_about_as_often()
    {
        using var g = new MissionGame();
        var enemies = Enumerable.Range(0, 3).Select(i => new SceneObject($"E{i}")).ToArray();
        var manager = new SceneObject("Enemies").AddComponent<EnemyManager>(m => m.Enemies = enemies);
        var counts = enemies.ToDictionary(e => e, _ => 0);
        // 3000 draws over three enemies should give about 1000 each. The allowed 150 either way is
        // nearly six standard deviations (about 26) for even, independent draws, so chance
        // failures are very rare, while never picking one enemy would give roughly 1500, 1500 and
        // 0.
        for (int i = 0; i < 3000; i++) counts[manager.GetEnemy()!]++;
        Assert.All(counts.Values, c => Assert.InRange(c, 850, 1150));
    }
}
