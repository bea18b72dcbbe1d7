using System.Numerics;
using Sortie.Agents.Animation;
using Sortie.Agents.Building;
using Sortie.Engine;
using Sortie.Engine.Navigation;
using Sortie.Engine.Physics;
using Sortie.Engine.Rendering;
using Sortie.Game.Combat;
using Sortie.Scenes.Levels;

namespace Sortie.Scenes.Missions;

/// <summary>A station guard (<see cref="Soldier"/>): a trooper's kit with a lighter jacket, helmeted, with a head that takes headshots.</summary>
internal static class SoldierFigure
{
    public static Soldier Build(SceneObject marker, SceneObject player, EnemyMarker enemy, EnvironmentPalette palette)
    {
        var root = new SceneObject("Soldier", marker) { Tag = HitLayers.BodyTag, Layer = AgentBuilder.AgentLayer };
        root.SetActive(false);
        root.Transform.Position = marker.Transform.Position;
        root.AddComponent<CapsuleCollider>(c => { c.Radius = 0.35f; c.Height = 1.5f; c.Center = new Vector3(0f, 0.75f, 0f); });
        var looks = MissionLooks.TrooperFor(palette);
        var kit = MissionLooks.GuardKit(palette);
        // Each part sits where its hit box always was; the kit's meshes hang from their joints.
        Limb(root, "Torso", new Vector3(0f, 1.05f, 0f), new Vector3(0f, -0.35f, 0f), SoldierKit.For(BodyPart.Torso, kit));
        Limb(root, "LegL", new Vector3(-0.12f, 0.4f, 0f), new Vector3(0f, 0.44f, 0f), SoldierKit.For(BodyPart.Leg, kit));
        Limb(root, "LegR", new Vector3(0.12f, 0.4f, 0f), new Vector3(0f, 0.44f, 0f), SoldierKit.For(BodyPart.Leg, kit));
        var gun = Limb(root, "Gun", GunAt, GunMesh - GunAt, SoldierKit.Gun(kit));
        HoldingArm(root, "ArmL", new Vector3(-0.33f, 1.08f, 0.06f), -1f, SoldierKit.LeftGrip, kit);
        HoldingArm(root, "ArmR", new Vector3(0.26f, 1.12f, 0.2f), 1f, SoldierKit.RightGrip, kit);
        var head = Limb(root, "Head", new Vector3(0f, 1.6f, 0f), new Vector3(0f, -0.14f, 0f), SoldierKit.For(BodyPart.Head, kit));
        MissionLooks.Part(head, "Visor", new Vector3(0f, -0.14f, 0f), SoldierKit.Goggles, looks.Visor);
        head.Tag = HitLayers.HeadTag;
        head.Layer = AgentBuilder.AgentLayer;
        head.AddComponent<SphereCollider>(c => c.Radius = 0.16f);
        head.AddComponent<DamageRelay>(r => { r.Multiplier = 2f; r.Part = BodyPart.Head; });
        var flash = new SceneObject("Flash", gun);
        flash.Transform.LocalPosition = GunMesh - GunAt + SoldierKit.Muzzle;
        MissionLooks.FlashStar(flash);
        root.AddComponent<Sortie.Engine.Audio.AudioSource>();
        root.AddComponent<NavAgent>(a => { a.Speed = 2.6f; a.StoppingDistance = 2f; });
        var soldier = root.AddComponent<Soldier>(s =>
        {
            s.Player = player;
            s.head = head.Transform;
            s.GunSound = MissionSounds.Shots[1];
            s.HitAccuracy = MathF.Max(enemy.Accuracy, 0.2f);
            s.MaxHealth = 60f;
        });
        root.AddComponent<EnemyTrigger>(t => t.Flash = flash);
        // Its arms go slack as it falls, so no corpse holds its rifle up.
        root.AddComponent<DeathFall>(f => f.Rig = root);
        AwarenessSign.Attach(root, 2.25f);
        root.SetActive(true);
        return soldier;
    }

    private static readonly Vector3 GunAt = new(0.22f, 1.15f, 0.4f), GunMesh = new(0.22f, 1.15f, 0.25f);

    // The torso's shoulder on this side, from its joint at 0.7 m.
    private static Vector3 Shoulder(float side) => new(side * 0.34f, 0.7f + 0.66f, 0f);

    // An arm object at `at` whose upper arm hangs from the torso's shoulder and whose hand holds the rifle at `grip` (in the gun's space).
    private static void HoldingArm(SceneObject parent, string name, Vector3 at, float side, Vector3 grip, KitColours kit)
    {
        var pose = HandReach.Hold(Shoulder(side), GunMesh + grip, HandReach.ElbowWayOf(side), SoldierKit.Elbow, SoldierKit.Hand);
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = at;
        var upper = MissionLooks.Part(part, "Mesh", Shoulder(side) - at, SoldierKit.UpperArm(kit), AgentLooks.Default.Figure);
        upper.Transform.LocalRotation = pose.Upper;
        var forearm = MissionLooks.Part(upper, "Forearm", SoldierKit.Elbow, SoldierKit.Forearm(kit), AgentLooks.Default.Figure);
        forearm.Transform.LocalRotation = pose.Forearm;
    }

    // An object at `at` (what the hit boxes and animations know) showing `mesh` from its joint at `at + joint`.
    private static SceneObject Limb(SceneObject parent, string name, Vector3 at, Vector3 joint, Mesh mesh, Vector3 bend = default)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = at;
        var shape = MissionLooks.Part(part, "Mesh", joint, mesh, AgentLooks.Default.Figure);
        shape.Transform.LocalRotation = MathUtil.Euler(bend);
        return part;
    }
}
