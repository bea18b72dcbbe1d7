/*
 * Builds a small hand-written map, and for navigation the ten Pool levels, and checks what
 * LevelBuilder makes of them: colliders, ground, baked light, navigation grid, markers and merged
 * meshes. BuildFixture parses the map and builds it in one go, while the last test walks through
 * the stepwise build. Expected positions follow from the fixture: the top text row has the highest
 * z, and a cell's centre lies at index × 2 + 1 metres.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Engine.Rendering;
using Sortie.Scenes.Levels;

namespace Sortie.Scenes.Tests.Levels;

public class LevelBuilderTests
{
    // Seven by six cells of 2 m: a crate run, a pillar, a pool with a catwalk, a door zone, a sleeping group.
    private const string Fixture =
        "name: Fixture\ncell: 2\nwall: 3\nangle: 90\n[grid]\n" +
        "#######\n" +
        "#T..DD#\n" +
        "#.O...#\n" +
        "#~_~+++\n" +
        "#@.1t.#\n" +
        "#######\n" +
        "[groups]\n.\n.a\n.\n.\n..aa\n";

    /// <summary>
    /// The tuning's 0.4 and 11 return as the accuracy and health of the enemy marker.
    /// </summary>
    private static readonly LevelRow Row = new(LevelEnvironment.Pool, 6, 2, 0, 1, 0, 1100, LevelObjectives.DoorZone, new EnemyTuning(0.4f, 11, 2.5f));

    /// <summary>
    /// Builds under a new Mission object in the given runtime, so one runtime can hold several
    /// levels.
    /// </summary>
    private static LevelInfo BuildFixture(GameRuntime rt, string text = Fixture) =>
        LevelBuilder.BuildNow(LevelMap.Parse(text, "fixture.map"), Row, EnvironmentPalettes.Pool, new SceneObject("Mission"));

    [Fact]
    public void Runs_of_solid_cells_become_one_box_collider_each()
    {
        using var rt = new GameRuntime();
        var level = BuildFixture(rt);

        // Tall: top row, bottom row, left column, right column above and below the crate run, the pillar = 6.
        // Cover: the crate run = 1 (it reaches the outer edge). Ground: every built cell but the water. Pool rails: 2.
        var boxes = level.Object.GetComponentsInChildren<BoxCollider>(true).Where(b => !b.IsTrigger).ToList();
        Assert.Equal(level.ColliderCount, boxes.Count);
        Assert.Equal((6, 1, 2), (Holder(level, "Tall").Count, Holder(level, "Cover").Count, Holder(level, "PoolRails").Count));
        var crates = Assert.Single(Holder(level, "Cover"));
        // The three crates fill columns 4 to 6 of row 2, that is x from 8 to 14 and z from 4 to 6.
        // The box is therefore 6 by 2 m around (11, 5), and 1 m high.
        Assert.Equal(new Vector3(6f, 1f, 2f), crates.Size);
        Assert.Equal(new Vector3(11f, 0.5f, 5f), crates.Center);
    }

    [Fact]
    public void A_levels_lamps_are_baked_into_its_lit_geometry_on_its_first_frame_and_a_level_never_shown_bakes_nothing()
    {
        using var rt = new GameRuntime();
        var shown = BuildFixture(rt);
        var hidden = BuildFixture(rt);
        // Switched off before the first frame, because baking happens in that frame and only for a
        // level that is active.
        hidden.Object.SetActive(false);
        Assert.Null(shown.LightMap);

        rt.Step(1f / 60f);

        var map = Assert.IsType<LightMap>(shown.LightMap);
        Assert.Null(hidden.LightMap);
        var lamps = shown.Object.GetComponentsInChildren<Light>(true).Where(l => l.Type == LightType.Point).ToList();
        Assert.NotEmpty(lamps);
        Assert.All(lamps, l => Assert.True(l.Baked, l.Object.Name));
        var geometry = shown.Object.FindChild("Geometry")!.GetComponentsInChildren<MeshRenderer>(true);
        // A renderer that can be baked must share the level's one map; any other must have none.
        Assert.All(geometry, r => Assert.Equal(LightBaker.CanBake(r) ? map : null, r.LightMap));
        Assert.Contains(geometry, r => r.LightMap == null); // the unlit ceiling and pool bed, the two-sided glass
        Assert.All(hidden.Object.GetComponentsInChildren<Light>(true), l => Assert.False(l.Baked));
    }

    /// <summary>
    /// Collider boxes sit as components on one object per kind, below the level's Colliders child.
    /// </summary>
    private static List<BoxCollider> Holder(LevelInfo level, string name) =>
        level.Object.FindChild("Colliders")!.FindChild(name)!.GetComponents<BoxCollider>().ToList();

    [Fact]
    public void The_colliders_stop_a_shot_at_the_wall_and_let_it_pass_over_a_crate()
    {
        using var rt = new GameRuntime();
        BuildFixture(rt);
        rt.Step(1f / 60f);

        Assert.True(rt.Physics.Raycast(new Vector3(3f, 1.5f, 3f), Vector3.UnitZ, out var wall, 50f));
        // The ray runs up column 1 and meets the back wall, row 5, at its near face: 5 × 2 = 10.
        Assert.Equal(10f, wall.Point.Z, 2);
        // At 1.5 m the ray clears the 1 m crates, and its 5 m end at z = 8, short of the back
        // wall.
        Assert.False(rt.Physics.Raycast(new Vector3(11f, 1.5f, 3f), Vector3.UnitZ, 5f));
        Assert.True(rt.Physics.Raycast(new Vector3(11f, 0.5f, 3f), Vector3.UnitZ, 5f));
    }

    [Fact]
    public void Ground_runs_under_every_built_cell_so_a_ball_thrown_into_the_foot_of_a_wall_stays_in_the_level()
    {
        using var rt = new GameRuntime();
        var level = BuildFixture(rt);
        rt.Step(1f / 60f);
        var map = level.Map;
        for (int z = 0; z < map.Depth; z++)
            for (int x = 0; x < map.Width; x++)
            {
                var cell = new CellPos(x, z);
                if (map.TerrainAt(cell) is MapTerrain.Void or MapTerrain.Pool) continue;
                // The ray starts 0.3 m above the floor, which is inside the box on a crate cell,
                // so the ground has to reach under solid cells as well. A hit more than 1 cm below
                // floor level does not count.
                Assert.True(rt.Physics.Raycast(map.CellCentre(cell) + new Vector3(0f, 0.3f, 0f), -Vector3.UnitY, out var hit, 2f) && hit.Point.Y >= -0.01f,
                    $"no ground under {map.TerrainAt(cell)} at {cell}");
            }

        // A grenade-sized ball flung low and fast at the bottom of the back wall.
        var ball = new SceneObject("Ball");
        ball.Transform.Position = new Vector3(3f, 0.6f, 7f);
        ball.AddComponent<SphereCollider>(c => c.Radius = 0.08f);
        var body = ball.AddComponent<Body>(b => { b.Mass = 0.4f; b.Restitution = 0.4f; });
        rt.Step(1f / 60f);
        // From z = 7 at 12 m/s the ball is at the wall's face, z = 10, within about a quarter of a
        // second, while it is also driven into the floor.
        body.Velocity = new Vector3(0f, -5f, 12f);
        rt.RunSeconds(2f, 1f / 60f);
        Assert.True(ball.Transform.Position.Y > -0.6f, $"the ball fell out of the level to {ball.Transform.Position}");
    }

    [Fact]
    public void The_navigation_grid_is_walkable_exactly_where_the_map_says_and_is_the_runtimes()
    {
        using var rt = new GameRuntime();
        foreach (var level in Enumerable.Range(1, 10))
        {
            var map = LevelCatalog.Map(LevelEnvironment.Pool, level);
            var info = LevelBuilder.BuildNow(map, LevelCatalog.Row(LevelEnvironment.Pool, level), EnvironmentPalettes.Pool, new SceneObject("Mission"));
            // Each build hands its grid to the runtime, so the grid compared below is the one that
            // agents use.
            Assert.Same(info.Grid, rt.Navigation.Grid);
            for (int z = 0; z < map.Depth; z++)
                for (int x = 0; x < map.Width; x++)
                {
                    var c = new CellPos(x, z);
                    // Asked at the cell's centre, and compared both ways: a walkable cell missing
                    // from the grid fails just like a blocked one that is open.
                    Assert.True(map.TerrainAt(c).IsWalkable() == info.Grid.IsWalkable(map.CellCentre(c)), $"{map.Source} cell {c} is {map.TerrainAt(c)}");
                }
        }
    }

    [Fact]
    public void Markers_stand_at_their_cells_named_tagged_and_carrying_what_the_mission_needs()
    {
        using var rt = new GameRuntime();
        var level = BuildFixture(rt);

        // The @ stands in column 1 of row 1, hence (3, 0, 3); the yaw of 90 is the map's angle
        // line.
        Assert.Equal(new Vector3(3f, 0f, 3f), level.StartPosition);
        Assert.Equal(90f, MathUtil.ToEuler(level.PlayerStart.Transform.Rotation).Y, 2);
        Assert.Equal("PlayerStart", level.PlayerStart.Tag);
        // The T is in column 1 of row 4. The letter a at the same place in the groups section puts
        // it in group a, and the t has no letter there, so Single finds one.
        var sleeper = level.Markers(MarkerKind.Enemy).Single(e => e.GetComponent<EnemyMarker>()!.Group == 'a');
        Assert.Equal(("Group a", new Vector3(3f, 0f, 9f), "Enemy"), (sleeper.Parent!.Name, sleeper.Transform.Position, sleeper.Tag));
        var enemy = sleeper.GetComponent<EnemyMarker>()!;
        Assert.Equal((EnemyKind.Agent, AgentType.Tactical, IdleOrder.Search, 0.4f, 11, true), (enemy.Kind, enemy.Type, enemy.Idle, enemy.Accuracy, enemy.Health, enemy.Counts));
        var volume = Assert.Single(level.Markers(MarkerKind.DetectionVolume));
        Assert.Equal(('a', "DetectionVolume a"), (volume.GetComponent<LevelMarker>()!.Group, volume.Name));
        Assert.All(volume.GetComponents<BoxCollider>(), b => Assert.True(b.IsTrigger && b.Enabled));
        var door = Assert.Single(level.Markers(MarkerKind.DoorZone));
        // The two D cells span x from 8 to 12 in row 4, so one marker stands between them with a
        // box 4 m wide.
        Assert.Equal(new Vector3(10f, 0f, 9f), door.Transform.Position);
        var doorBox = Assert.Single(door.GetComponents<BoxCollider>());
        // The door's trigger is built disabled, while the detection volume's boxes above are
        // enabled from the start.
        Assert.Equal((true, false, new Vector3(4f, 2.5f, 2f)), (doorBox.IsTrigger, doorBox.Enabled, doorBox.Size));
        Assert.Equal(1, Assert.Single(level.Markers(MarkerKind.Waypoint)).GetComponent<LevelMarker>()!.Number);
    }

    [Fact]
    public void Geometry_is_merged_meshes_one_per_material_and_tile_with_the_palettes_shared_materials_and_the_look_is_set()
    {
        using var rt = new GameRuntime();
        var level = BuildFixture(rt);
        rt.Step(1f / 60f);

        var renderers = level.Object.GetComponentsInChildren<MeshRenderer>(true).ToList();
        Assert.Equal(level.MeshCount, renderers.Count);
        Assert.Equal(renderers.Count, renderers.Select(r => r.Mesh!.Name).Distinct().Count());
        Assert.Contains(renderers, r => r.Material == EnvironmentPalettes.Pool.Materials.Water && r.Material.Emission != Color.Black);
        // The palette must hand out the same material set on each read; new copies would make the
        // comparison by reference above fail.
        Assert.Same(EnvironmentPalettes.Pool.Materials, EnvironmentPalettes.Pool.Materials);
        var lights = level.Object.GetComponentsInChildren<Light>(true);
        Assert.Single(lights, l => l.Type == LightType.Directional);
        Assert.Contains(lights, l => l.Type == LightType.Point);
        Assert.Equal(EnvironmentPalettes.Pool.FogEnd, RenderSettings.For(rt).FogEnd);
    }

    [Fact]
    public void The_build_yields_rising_progress_and_gives_the_level_only_at_the_end()
    {
        using var rt = new GameRuntime();
        var build = LevelBuilder.Build(LevelMap.Parse(Fixture, "fixture.map"), Row, EnvironmentPalettes.Pool, new SceneObject("Mission"));
        var seen = new List<float>();
        foreach (var p in build)
        {
            // Info stays null until the progress reaches 1, so a caller cannot pick up a
            // half-built level.
            if (p < 1f) Assert.Null(build.Info);
            seen.Add(p);
        }
        Assert.Equal(seen.Order(), seen);
        Assert.Equal(1f, seen[^1]);
        Assert.NotNull(build.Info);
        // The foreach has used up the build's one enumeration; a second would have to build the
        // level again.
        Assert.Throws<InvalidOperationException>(() => build.GetEnumerator());
    }
}
