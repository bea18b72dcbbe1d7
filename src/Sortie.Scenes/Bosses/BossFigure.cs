using System.Numerics;
using Sortie.Agents.Building;
using Sortie.Engine;
using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Bosses;

/// <summary>
/// The script boss's look: a big soldier of separate limbs (the soldier's joints, scaled up) with
/// armour plates, a glowing visor and a heavy gun in the right hand. The joints sit under "Body" so
/// the humanoid clips turn them; <see cref="Paths"/> names them from the boss's root.
/// </summary>
internal sealed class BossFigure
{
    public const string BodyName = "Body";

    private readonly Dictionary<string, SceneObject> joints = new();

    public SceneObject Body { get; }
    public SceneObject Head => joints["Head"];
    public SceneObject Flash { get; }

    public BossFigure(SceneObject root, BossLooks looks, float scale)
    {
        Body = new SceneObject(BodyName, root);
        Body.Transform.LocalScale = new Vector3(scale);
        foreach (var layout in BodyPartLayout.Soldier) Joint(layout, looks);
        Dress(looks);
        var gun = Box(joints["ArmR"], "Gun", new Vector3(0.04f, -0.62f, 0.08f), new Vector3(0.14f, 0.62f, 0.18f), looks.Gun);
        Flash = Box(gun, "Flash", new Vector3(0f, -0.36f, 0f), new Vector3(0.16f, 0.12f, 0.16f), looks.Flash);
        Flash.SetActive(false);
    }

    /// <summary>The joints' paths from the boss's root, for its clips.</summary>
    public static Engine.Animation.HumanoidRig Paths => new()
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
        if (layout.Part != null) Box(joint, layout.Name + "Mesh", layout.BoxCentre, layout.Size, MaterialOf(layout.Name, looks));
    }

    private static Material MaterialOf(string part, BossLooks looks) => part switch
    {
        "Torso" or "Head" => looks.Armour,
        _ => looks.Frame,
    };

    // Plates that make the outline a boss's, not a trooper's: shoulders, chest, shins and the visor.
    private void Dress(BossLooks looks)
    {
        Box(joints["Torso"], "Chest", new Vector3(0f, 0.4f, 0.16f), new Vector3(0.56f, 0.36f, 0.08f), looks.Plate);
        Box(joints["ArmL"], "PadL", new Vector3(-0.04f, -0.02f, 0f), new Vector3(0.26f, 0.16f, 0.3f), looks.Plate);
        Box(joints["ArmR"], "PadR", new Vector3(0.04f, -0.02f, 0f), new Vector3(0.26f, 0.16f, 0.3f), looks.Plate);
        Box(joints["LegL"], "ShinL", new Vector3(0f, -0.62f, 0.08f), new Vector3(0.22f, 0.36f, 0.08f), looks.Plate);
        Box(joints["LegR"], "ShinR", new Vector3(0f, -0.62f, 0.08f), new Vector3(0.22f, 0.36f, 0.08f), looks.Plate);
        Box(joints["Head"], "Visor", new Vector3(0f, 0.16f, 0.13f), new Vector3(0.22f, 0.06f, 0.03f), looks.Visor);
    }

    private static SceneObject Box(SceneObject parent, string name, Vector3 at, Vector3 size, Material material)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = at;
        part.AddComponent<MeshRenderer>(r => { r.Mesh = AgentLooks.Box(size); r.Material = material; });
        return part;
    }
}
