using System.Numerics;
using Sortie.Agents.Building;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Scenes.Missions;

namespace Sortie.Scenes.Bosses;

/// <summary>
/// The script boss's look: a big soldier of separate limbs (the soldier's joints and kit, scaled up)
/// under heavy armour plates, a glowing visor and weak points, and a heavy gun in the right hand. The joints sit
/// under "Body" so the humanoid clips turn them; <see cref="Paths"/> names them from the boss's root.
/// </summary>
internal sealed class BossFigure
{
    public const string BodyName = "Body";

    private readonly Dictionary<string, SceneObject> joints = new();

    public SceneObject Body { get; }
    public SceneObject Head => joints["Head"];
    public SceneObject Torso => joints["Torso"];
    public SceneObject Flash { get; }

    public BossFigure(SceneObject root, BossLooks looks, float scale)
    {
        Body = new SceneObject(BodyName, root);
        Body.Transform.LocalScale = new Vector3(scale);
        foreach (var layout in BodyPartLayout.Soldier) Joint(layout, looks);
        Dress(looks);
        var gun = Piece(joints["ArmR"], "Gun", SoldierKit.BentHand, looks.HeavyGun, looks.Figure);
        gun.Transform.LocalRotation = SoldierKit.ForearmBend;
        Flash = new SceneObject("Flash", gun);
        Flash.Transform.LocalPosition = BossLooks.HeavyGunMuzzle;
        MissionLooks.FlashStar(Flash);
        Flash.SetActive(false);
    }

    /// <summary>The joints' paths from the boss's root, for its clips.</summary>
    public static Agents.Animation.HumanoidRig Paths => new()
    {
        Root = null,
        Hips = Path("Hips"),
        Torso = Path("Torso"),
        Head = Path("Head"),
        ArmL = Path("ArmL"),
        ArmR = Path("ArmR"),
        LegL = Path("LegL"),
        LegR = Path("LegR"),
    };

    private static string Path(string part) => $"{BodyName}/{BodyPartLayout.Soldier.First(s => s.Name == part).Path}";

    private void Joint(BodyPartLayout layout, BossLooks looks)
    {
        var joint = new SceneObject(layout.Name, layout.Parent == null ? Body : joints[layout.Parent]);
        joint.Transform.LocalPosition = layout.Pivot;
        joints[layout.Name] = joint;
        if (layout.Part is { } part) Piece(joint, layout.Name + "Mesh", Vector3.Zero, SoldierKit.For(part, looks.Kit), looks.Figure);
    }

    // Plates that make the outline a boss's, not a trooper's: breast, belly and back plates and a
    // collar, layered pauldrons, bracers, thigh guards, knee cops and greaves, a crest; one mesh per joint.
    private void Dress(BossLooks looks)
    {
        var c = Color.White;
        Plates(joints["Torso"], looks,
            ArmourPlates.Plate(new(0f, 0.46f, 0.14f), 0.44f, 0.34f, 0.055f, ArmourPlates.Ahead, c),
            ArmourPlates.Plate(new(0f, 0.25f, 0.125f), 0.32f, 0.13f, 0.04f, ArmourPlates.Ahead, c),
            ArmourPlates.Plate(new(0f, 0.47f, -0.2f), 0.36f, 0.34f, 0.07f, ArmourPlates.Back, c),
            ArmourPlates.Plate(new(0f, 0.655f, 0f), 0.3f, 0.24f, 0.07f, ArmourPlates.Up, c));
        foreach (var (arm, side) in new[] { ("ArmL", -1f), ("ArmR", 1f) })
            Plates(joints[arm], looks,
                ArmourPlates.Plate(new(side * 0.03f, -0.05f, 0f), 0.3f, 0.34f, 0.14f, ArmourPlates.Up, c, new(0f, 0f, -side * 22f)),
                ArmourPlates.Plate(new(side * 0.06f, -0.13f, 0f), 0.24f, 0.28f, 0.08f, ArmourPlates.Up, c, new(0f, 0f, -side * 40f)),
                ArmourPlates.Plate(new(0f, -0.47f, 0.04f), 0.11f, 0.17f, 0.04f, ArmourPlates.Ahead, c, new(-14f, 0f, 0f)));
        foreach (var leg in new[] { "LegL", "LegR" })
            Plates(joints[leg], looks,
                ArmourPlates.Plate(new(0f, -0.2f, 0.09f), 0.18f, 0.28f, 0.035f, ArmourPlates.Ahead, c),
                ArmourPlates.Plate(new(0f, -0.45f, 0.1f), 0.13f, 0.12f, 0.045f, ArmourPlates.Ahead, c),
                ArmourPlates.Plate(new(0f, -0.63f, 0.07f), 0.13f, 0.24f, 0.03f, ArmourPlates.Ahead, c));
        Plates(joints["Head"], looks, ArmourPlates.Plate(new(0f, 0.285f, -0.01f), 0.05f, 0.3f, 0.06f, ArmourPlates.Up, c));
        Piece(joints["Head"], "Visor", Vector3.Zero, SoldierKit.Goggles, looks.Visor);
        Piece(joints["Torso"], "Glow", Vector3.Zero, weakPoints.Value, looks.Visor);
    }

    // Where the guardian looks vulnerable, glowing in its visor's light: a core in the breastplate, a vent either side of it and two on the back.
    private static readonly Lazy<Mesh> weakPoints = new(() => MeshBuilder.Merge(
    [
        new(MeshBuilder.Cylinder(0.055f, 0.02f, 10), Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0.47f, 0.2f)),
        new(MeshBuilder.Box(new Vector3(0.03f, 0.1f, 0.02f)), Matrix4x4.CreateTranslation(-0.15f, 0.44f, 0.18f)),
        new(MeshBuilder.Box(new Vector3(0.03f, 0.1f, 0.02f)), Matrix4x4.CreateTranslation(0.15f, 0.44f, 0.18f)),
        new(MeshBuilder.Box(new Vector3(0.12f, 0.03f, 0.02f)), Matrix4x4.CreateTranslation(0f, 0.52f, -0.27f)),
        new(MeshBuilder.Box(new Vector3(0.12f, 0.03f, 0.02f)), Matrix4x4.CreateTranslation(0f, 0.45f, -0.27f)),
    ], "guardian weak points"));

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Mesh> plates = new();

    private static void Plates(SceneObject joint, BossLooks looks, params MeshPart[] parts) =>
        Piece(joint, joint.Name + "Plates", Vector3.Zero, plates.GetOrAdd(joint.Name, _ => MeshBuilder.Merge(parts, $"boss {joint.Name} plates")), looks.Plate);

    private static SceneObject Piece(SceneObject parent, string name, Vector3 at, Mesh mesh, Material material) =>
        MissionLooks.Part(parent, name, at, mesh, material);
}
