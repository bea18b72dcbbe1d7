/*
 * Measures the built soldier's meshes and poses: shapes against hit boxes, triangle counts and
 * edge lengths, and the distance from hands to rifle. The geometry tests read the meshes as built,
 * without running the level. The pose tests switch the brain off through PosedByTheTest, ask the
 * animation for a pose, run the level while the limbs ease into it and then compare points in
 * world space. Parts are found by name, down a chain from the part to "Mesh" to "Forearm", so
 * renaming one of these objects breaks the tests.
 */
using System.Numerics;
using Sortie.Agents.Building;
using Sortie.Agents.Tests.Fixtures;
using Sortie.Engine;
using Sortie.Engine.Rendering;

namespace Sortie.Agents.Tests;

/// <summary>The shaped parts of a built soldier sit on the hit boxes that take its hits, stay cheap to draw, and hold the rifle.</summary>
public class FigureTests
{
    [Fact]
    public void Each_parts_shape_is_centred_on_its_hit_box_and_close_to_its_size()
    {
        using var level = new AgentLevel();
        var agent = level.Agent(new AgentSettings { Position = new Vector3(0f, 0f, 10f) });
        foreach (var part in agent.Parts)
        {
            var shape = ShapeBounds(part.Object);
            // Both bounds are in the part's own space, so where the agent stands and faces does
            // not matter.
            var box = new Bounds(part.Layout.BoxCentre, part.Layout.Size);
            Assert.True(Vector3.Distance(shape.Center, box.Center) < 0.06f, $"{part.Layout.Name}: shape centred at {shape.Center}, hit box at {box.Center}");
            // Divided axis by axis, so a shape that is too thin one way cannot make up for it by
            // being too wide another.
            var ratio = shape.Size / box.Size;
            Assert.True(ratio.X is > 0.7f and < 1.6f && ratio.Y is > 0.7f and < 1.6f && ratio.Z is > 0.7f and < 1.6f, $"{part.Layout.Name}: shape {shape.Size} against hit box {box.Size}");
        }
    }

    [Fact]
    public void A_soldier_stays_under_its_triangle_budget_with_every_edge_short_enough_to_be_lit_at_its_corners()
    {
        using var level = new AgentLevel();
        var agent = level.Agent(new AgentSettings());
        var meshes = agent.Root.GetComponentsInChildren<MeshRenderer>(true).Select(r => r.Mesh!).ToList();
        // Three indices make one triangle.
        Assert.True(meshes.Sum(m => m.Indices.Length / 3) < 2500, $"{meshes.Sum(m => m.Indices.Length / 3)} triangles");
        // The robot's meshes join the edge check only; they do not count towards the soldier's
        // triangles.
        foreach (var mesh in meshes.Append(RobotKit.HullMesh).Append(RobotKit.GlowMesh))
            Assert.True(LongestEdge(mesh) < 1f, $"{mesh.Name}: an edge of {LongestEdge(mesh):0.00} m");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_right_hand_holds_the_rifles_grip_standing_and_aiming(bool aiming)
    {
        using var level = new AgentLevel();
        var agent = PosedByTheTest(level);
        agent.Animation.ShowAiming(aiming);
        // The pose is eased in over several frames, so it must be given time to settle before it
        // is measured.
        level.Run(0.6f);
        var forearm = agent.Parts.Single(p => p.Layout.Name == "ArmR").Object.FindChild("Mesh")!.FindChild("Forearm")!;
        // The hand is a fixed point in the forearm's space and the grip one in the rifle mesh's
        // space; both are turned into world points before they are compared.
        var hand = forearm.Transform.TransformPoint(SoldierKit.Hand);
        var grip = agent.Gun.Object.FindChild("Mesh")!.Transform.TransformPoint(SoldierKit.RightGrip);
        Assert.True(Vector3.Distance(hand, grip) < 0.08f, $"hand at {hand}, grip at {grip}");
    }

    [Fact]
    public void The_left_hand_leaves_the_rifle_for_a_pouch_during_a_reload()
    {
        using var level = new AgentLevel();
        var agent = PosedByTheTest(level);
        agent.Animation.ShowAiming(true);
        level.Run(0.5f);
        // The aiming pose is the baseline, so the check below measures how far the hand moves and
        // not an absolute place.
        float before = LeftHandToGrip(agent);
        agent.Animation.Reload();
        // Stops in the middle of the reload, while the hand is away from the rifle.
        level.Run(0.8f);
        Assert.True(LeftHandToGrip(agent) > before + 0.2f, $"left hand {before:0.00} m from the handguard aiming, {LeftHandToGrip(agent):0.00} m at the pouch");
    }

    [Fact]
    public void A_fallen_soldiers_rifle_goes_with_its_life_instead_of_standing_up_from_the_body()
    {
        using var level = new AgentLevel();
        var agent = level.Agent(new AgentSettings { Position = new Vector3(0f, 0f, 10f), Yaw = 180f });
        // Fetched while the agent is alive, so that the check after its death looks at the same
        // renderer.
        var rifle = agent.Gun.Object.FindChild("Mesh")!.GetComponent<MeshRenderer>()!;
        level.Run(0.2f);
        Assert.True(rifle.Enabled);
        agent.Health.Damage(500f);
        level.Run(0.2f);
        Assert.False(rifle.Enabled);
    }

    [Fact]
    public void A_dead_soldiers_arms_let_go_of_the_rifle_and_hang_at_rest()
    {
        using var level = new AgentLevel();
        var agent = PosedByTheTest(level);
        agent.Animation.ShowAiming(true);
        level.Run(0.6f);
        var arms = new[] { "ArmR", "ArmL" }.Select(n => agent.Parts.Single(p => p.Layout.Name == n).Object.FindChild("Mesh")!).ToArray();
        // A quaternion and its negative are the same rotation, so a dot product near 1 or near -1
        // both mean "unturned". The dot is the cosine of half the angle: 0.99 stands for about 16
        // degrees, and the 0.9999 used below for under 2.
        Assert.Contains(arms, a => Quaternion.Dot(a.Transform.LocalRotation, Quaternion.Identity) is < 0.99f and > -0.99f); // bent to hold
        agent.Health.Damage(500f);
        level.Run(0.1f);
        Assert.Contains(arms, a => MathF.Abs(Quaternion.Dot(a.Transform.LocalRotation, Quaternion.Identity)) < 0.9999f); // easing, not snapped
        // Together with the 0.1 s above this gives the arms 0.6 s to come to rest.
        level.Run(0.5f);
        foreach (var arm in arms)
        {
            Assert.True(MathF.Abs(Quaternion.Dot(arm.Transform.LocalRotation, Quaternion.Identity)) > 0.9999f, $"{arm.Parent!.Name} still turned {arm.Transform.LocalRotation}");
            var forearm = arm.FindChild("Forearm")!.Transform.LocalRotation;
            // The forearm rests at its own slight turn and not at identity, so it is compared with
            // that.
            Assert.True(MathF.Abs(Quaternion.Dot(forearm, SoldierKit.ForearmRest)) > 0.9999f, $"{arm.Parent!.Name}'s forearm still bent {forearm}");
        }
    }

    /// <summary>
    /// Distance in metres from the left hand to its grip on the rifle, both taken as world points
    /// in the current pose.
    /// </summary>
    private static float LeftHandToGrip(BuiltAgent agent)
    {
        var forearm = agent.Parts.Single(p => p.Layout.Name == "ArmL").Object.FindChild("Mesh")!.FindChild("Forearm")!;
        var grip = agent.Gun.Object.FindChild("Mesh")!.Transform.TransformPoint(SoldierKit.LeftGrip);
        return Vector3.Distance(forearm.Transform.TransformPoint(SoldierKit.Hand), grip);
    }

    // The bounds in the part's space of its shape: its own mesh and, on an arm, the forearm hanging from its elbow.
    private static Bounds ShapeBounds(SceneObject part)
    {
        var points = new List<Vector3>();
        // Adds the eight corners of a mesh's bounds, moved into the part's space. Turned corners
        // give a box that encloses the mesh but can be a little larger than it.
        void Add(SceneObject shown, Matrix4x4 toPart)
        {
            var b = shown.GetComponent<MeshRenderer>()!.Mesh!.Bounds;
            foreach (var corner in Corners(b)) points.Add(Vector3.Transform(corner, toPart));
        }
        var mesh = part.FindChild("Mesh")!;
        Add(mesh, Matrix4x4.CreateTranslation(mesh.Transform.LocalPosition));
        // Vectors are multiplied from the left, so the matrices apply in reading order: the
        // forearm's turn, its offset to the elbow, then the upper arm's turn and offset. Swapping
        // a turn with its offset would swing the forearm about the wrong point.
        if (mesh.FindChild("Forearm") is { } forearm)
            Add(forearm.FindChild("Mesh")!, Matrix4x4.CreateFromQuaternion(forearm.Transform.LocalRotation) * Matrix4x4.CreateTranslation(forearm.Transform.LocalPosition)
                * Matrix4x4.CreateFromQuaternion(mesh.Transform.LocalRotation) * Matrix4x4.CreateTranslation(mesh.Transform.LocalPosition));
        // Aggregate without a seed throws on an empty list; the part's own mesh has been added by
        // now, so there are points.
        var min = points.Aggregate(Vector3.Min);
        var max = points.Aggregate(Vector3.Max);
        return new Bounds((min + max) / 2f, max - min);
    }

    private static IEnumerable<Vector3> Corners(Bounds b)
    {
        // Each of the three low bits of i picks the sign on one axis: i = 5, binary 101, gives +X,
        // -Y, +Z.
        for (int i = 0; i < 8; i++)
            yield return b.Center + b.Size / 2f * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
    }

    private static float LongestEdge(Mesh mesh)
    {
        float longest = 0f;
        // Takes whole triangles only, and returns 0 for a mesh without any. The remainder in the
        // index closes the loop: at e = 2 the next corner is (2 + 1) % 3 = 0, the first one.
        for (int t = 0; t + 2 < mesh.Indices.Length; t += 3)
            for (int e = 0; e < 3; e++)
                longest = MathF.Max(longest, Vector3.Distance(mesh.Positions[mesh.Indices[t + e]], mesh.Positions[mesh.Indices[t + (e + 1) % 3]]));
        return longest;
    }

    // An agent whose pose is the test's, not the brain's.
    private static BuiltAgent PosedByTheTest(AgentLevel level)
    {
        var agent = level.Agent(new AgentSettings { Position = new Vector3(0f, 0f, 10f), Yaw = 180f });
        agent.Brain.Enabled = false;
        // The animation has to run even with the brain off, or ShowAiming and Reload would not
        // move the limbs.
        agent.Animation.Enabled = true;
        return agent;
    }
}
