/*
 * Fits an agent under construction with its way of moving, its colliders and bodies, its visible
 * shapes and the links of its ragdoll. Assemble calls AddMover and then AddLooks while the root is
 * still inactive, after the joints, hit boxes and gun exist, since these methods only add to them.
 * AddLooks dresses each part through Visual, handing arms to Arm, which ties them to the rifle
 * model.
 */
using System.Numerics;
using Sortie.Agents.Death;
using Sortie.Agents.Motion;
using Sortie.Engine;
using Sortie.Engine.Navigation;
using Sortie.Engine.Physics;
using Sortie.Engine.Rendering;

namespace Sortie.Agents.Building;

// The parts that come from the engine's systems: movement, colliders, bodies, meshes and the falling body.
public static partial class AgentBuilder
{
    /// <summary>
    /// Legs hang under Hips in the tree but are linked to the torso, so all five links start there.
    /// The paths must match the joint names that BuildParts takes from the body layout.
    /// </summary>
    private static readonly RagdollLink[] SoldierLinks =
    {
        new("Hips/Torso", "Hips/Torso/Head", Vector3.UnitY, 40f),
        new("Hips/Torso", "Hips/Torso/ArmL", -Vector3.UnitY, 90f),
        new("Hips/Torso", "Hips/Torso/ArmR", -Vector3.UnitY, 90f),
        new("Hips/Torso", "Hips/LegL", -Vector3.UnitY, 70f),
        new("Hips/Torso", "Hips/LegR", -Vector3.UnitY, 70f),
    };

    private static void AddMover(SceneObject root, AgentSettings settings)
    {
        // The return keeps the two ways of moving apart. Walk speed is only a starting value: the
        // brain sets Mover.Speed on each move.
        if (!settings.UseNavigation) { root.AddComponent<DirectMover>(m => m.Speed = settings.Tuning.WalkSpeed); return; }
        root.AddComponent<NavAgent>(n => { n.Speed = settings.Tuning.WalkSpeed; n.AngularSpeed = settings.Tuning.TurnSpeed; });
        root.AddComponent<NavMover>(m => m.TurnSpeed = settings.Tuning.TurnSpeed);
    }

    private static void AddLooks(SceneObject body, List<BuiltPart> parts, SceneObject gun, AgentSettings settings)
    {
        var looks = settings.Looks;
        var gunModel = Visual(gun, Vector3.Zero, SoldierKit.Gun(looks.Kit), looks.Figure);
        gunModel.AddComponent<Animation.FallenRifle>();
        foreach (var p in parts)
        {
            p.Object.AddComponent<BoxCollider>(c => { c.Center = p.Layout.BoxCentre; c.Size = p.Layout.Size; });
            // Kinematic, so the animation poses the parts and forces don't move them; the mass
            // counts only once that is switched off.
            p.Object.AddComponent<Body>(b => { b.IsKinematic = true; b.Mass = AgentLooks.MassOf(p.HitBox.Part); });
            // Arms skip the single shape below because Arm builds theirs in two pieces that bend.
            if (p.HitBox.Part == BodyPart.Arm) { Arm(p.Object, gunModel, looks); continue; }
            Visual(p.Object, Vector3.Zero, SoldierKit.For(p.HitBox.Part, looks.Kit), looks.Figure);
            if (p.HitBox.Part == BodyPart.Head) Visual(p.Object, Vector3.Zero, SoldierKit.Goggles, looks.Visor);
        }
        var flash = gun.FindChild("Muzzle")!.FindChild("MuzzleFlash")!;
        // The flash is a child of Muzzle, so the muzzle's own offset is taken off: with a model
        // muzzle at z 0.5 and Muzzle at z 0.42, the flash sits at local z 0.08.
        flash.Transform.LocalPosition = SoldierKit.Muzzle - gun.FindChild("Muzzle")!.Transform.LocalPosition;
        flash.AddComponent<MeshRenderer>(r => { r.Mesh = AgentLooks.Box(new Vector3(0.12f)); r.Material = looks.Flash; });
        body.AddComponent<AgentRagdoll>(r => { r.Links = SoldierLinks.ToList(); r.DeadLayer = 0; });
    }

    // The arm's shape bends at the elbow to keep its hand on the rifle's grip (the right) or handguard (the left).
    private static void Arm(SceneObject arm, SceneObject gunModel, AgentLooks looks)
    {
        // Read from the joint's name: "ArmR" gives 1, and a name not ending in R counts as left.
        float side = arm.Name.EndsWith('R') ? 1f : -1f;
        var upper = Visual(arm, Vector3.Zero, SoldierKit.UpperArm(looks.Kit), looks.Figure);
        // A child of the gun model, so the hand's goal moves with the rifle.
        var grip = new SceneObject(side > 0f ? "GripR" : "GripL", gunModel);
        grip.Transform.LocalPosition = side > 0f ? SoldierKit.RightGrip : SoldierKit.LeftGrip;
        // An empty pivot at the elbow: turning it swings the forearm mesh below it.
        var forearm = new SceneObject("Forearm", upper);
        forearm.Transform.LocalPosition = SoldierKit.Elbow;
        forearm.Transform.LocalRotation = SoldierKit.ForearmRest;
        Visual(forearm, Vector3.Zero, SoldierKit.Forearm(looks.Kit), looks.Figure);
        upper.AddComponent<Animation.HandReach>(h =>
        {
            h.Grip = grip.Transform;
            h.Forearm = forearm.Transform;
            h.Elbow = SoldierKit.Elbow;
            h.Hand = SoldierKit.Hand;
            h.Rest = SoldierKit.ForearmRest;
            h.ElbowWay = Animation.HandReach.ElbowWayOf(side);
            // The left hand hangs free unless the clip brings it up: at rest, and reaching for a magazine.
            if (side < 0f) { h.Holds = 0.45f; h.LetGo = 0.58f; }
        });
    }

    /// <summary>
    /// The shape goes on a child, so moving or turning it leaves the joint's collider and hit box
    /// where they are.
    /// </summary>
    private static SceneObject Visual(SceneObject part, Vector3 at, Mesh shape, Material material)
    {
        var mesh = new SceneObject("Mesh", part);
        mesh.Transform.LocalPosition = at;
        mesh.AddComponent<MeshRenderer>(r => { r.Mesh = shape; r.Material = material; });
        return mesh;
    }
}
