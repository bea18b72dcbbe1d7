using System.Numerics;
using Sortie.Agents.Building;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Scenes.Missions;

namespace Sortie.Scenes.Bosses;

/// <summary>
/// The script boss's look: a big soldier of separate limbs (the soldier's joints and kit, scaled up)
/// under heavy armour plates, a glowing visor and a heavy gun in the right hand. The joints sit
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
        var gun = Piece(joints["ArmR"], "Gun", new Vector3(0.04f, -0.62f, 0.08f), looks.HeavyGun, looks.Figure);
        Flash = new SceneObject("Flash", gun);
        Flash.Transform.LocalPosition = new Vector3(0f, -0.66f, 0f);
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

    // Plates that make the outline a boss's, not a trooper's: pauldrons, breastplate, thigh and shin guards, a crest and the visor.
    private void Dress(BossLooks looks)
    {
        Plate(joints["Torso"], "Chest", new Vector3(0f, 0.44f, 0.17f), new Vector3(0.5f, 0.34f, 0.08f), looks);
        Plate(joints["Torso"], "Gorget", new Vector3(0f, 0.66f, 0.06f), new Vector3(0.34f, 0.08f, 0.26f), looks);
        Plate(joints["ArmL"], "PadL", new Vector3(-0.04f, -0.02f, 0f), new Vector3(0.28f, 0.2f, 0.32f), looks);
        Plate(joints["ArmR"], "PadR", new Vector3(0.04f, -0.02f, 0f), new Vector3(0.28f, 0.2f, 0.32f), looks);
        Plate(joints["LegL"], "ThighL", new Vector3(0f, -0.18f, 0.1f), new Vector3(0.2f, 0.26f, 0.05f), looks);
        Plate(joints["LegR"], "ThighR", new Vector3(0f, -0.18f, 0.1f), new Vector3(0.2f, 0.26f, 0.05f), looks);
        Plate(joints["LegL"], "ShinL", new Vector3(0f, -0.6f, 0.1f), new Vector3(0.19f, 0.32f, 0.06f), looks);
        Plate(joints["LegR"], "ShinR", new Vector3(0f, -0.6f, 0.1f), new Vector3(0.19f, 0.32f, 0.06f), looks);
        Plate(joints["Head"], "Crest", new Vector3(0f, 0.31f, -0.02f), new Vector3(0.06f, 0.05f, 0.3f), looks);
        Piece(joints["Head"], "Visor", SoldierKit.Visor.At, AgentLooks.Box(SoldierKit.Visor.Size), looks.Visor);
    }

    private static void Plate(SceneObject joint, string name, Vector3 at, Vector3 size, BossLooks looks) =>
        Piece(joint, name, at, PlateMesh(size), looks.Plate);

    private static readonly Dictionary<Vector3, Mesh> plates = new();

    private static Mesh PlateMesh(Vector3 size)
    {
        lock (plates)
        {
            if (!plates.TryGetValue(size, out var mesh)) plates[size] = mesh = MeshBuilder.BevelBox(size, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.35f);
            return mesh;
        }
    }

    private static SceneObject Piece(SceneObject parent, string name, Vector3 at, Mesh mesh, Material material) =>
        MissionLooks.Part(parent, name, at, mesh, material);
}
