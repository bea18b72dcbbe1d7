using System.Numerics;
using Sortie.Agents.Building;
using Sortie.Engine;
using Sortie.Engine.Navigation;
using Sortie.Engine.Physics;
using Sortie.Engine.Rendering;
using Sortie.Game.Combat;
using Sortie.Scenes.Levels;

namespace Sortie.Scenes.Missions;

/// <summary>A station guard (<see cref="Soldier"/>): a figure of boxes in the station's colours, helmeted, with a head that takes headshots.</summary>
internal static class SoldierFigure
{
    public static Soldier Build(SceneObject marker, SceneObject player, EnemyMarker enemy)
    {
        var root = new SceneObject("Soldier", marker) { Tag = HitLayers.BodyTag, Layer = AgentBuilder.AgentLayer };
        root.SetActive(false);
        root.Transform.Position = marker.Transform.Position;
        root.AddComponent<CapsuleCollider>(c => { c.Radius = 0.35f; c.Height = 1.5f; c.Center = new Vector3(0f, 0.75f, 0f); });
        var torso = Part(root, "Torso", new Vector3(0f, 1.05f, 0f), new Vector3(0.5f, 0.65f, 0.28f), MissionLooks.GuardBody);
        MissionLooks.ChestRig(torso, Vector3.Zero);
        Part(root, "LegL", new Vector3(-0.12f, 0.4f, 0f), new Vector3(0.18f, 0.8f, 0.22f), MissionLooks.Trooper.Trousers);
        Part(root, "LegR", new Vector3(0.12f, 0.4f, 0f), new Vector3(0.18f, 0.8f, 0.22f), MissionLooks.Trooper.Trousers);
        Part(root, "ArmL", new Vector3(-0.33f, 1.08f, 0.06f), new Vector3(0.14f, 0.56f, 0.14f), MissionLooks.GuardBody);
        Part(root, "ArmR", new Vector3(0.26f, 1.12f, 0.2f), new Vector3(0.13f, 0.13f, 0.4f), MissionLooks.GuardBody);
        var head = Part(root, "Head", new Vector3(0f, 1.6f, 0f), new Vector3(0.26f, 0.28f, 0.26f), MissionLooks.GuardHead);
        head.Tag = HitLayers.HeadTag;
        head.Layer = AgentBuilder.AgentLayer;
        head.AddComponent<SphereCollider>(c => c.Radius = 0.16f);
        head.AddComponent<DamageRelay>(r => { r.Multiplier = 2f; r.Part = BodyPart.Head; });
        MissionLooks.Headgear(head, Vector3.Zero);
        var gun = Part(root, "Gun", new Vector3(0.22f, 1.15f, 0.4f), new Vector3(0.08f, 0.1f, 0.5f), MissionLooks.Trooper.Gun);
        var flash = Part(gun, "Flash", new Vector3(0f, 0f, 0.3f), new Vector3(0.12f, 0.12f, 0.12f), MissionLooks.Trooper.Flash);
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
        root.AddComponent<SoldierTrigger>(t => t.Flash = flash);
        root.AddComponent<DeathFall>();
        AwarenessSign.Attach(root, 2.25f);
        root.SetActive(true);
        return soldier;
    }

    private static SceneObject Part(SceneObject parent, string name, Vector3 at, Vector3 size, Material material) =>
        MissionLooks.Part(parent, name, at, size, material);
}
