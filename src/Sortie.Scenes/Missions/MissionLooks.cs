using System.Numerics;
using Sortie.Agents.Building;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Scenes.Levels;

namespace Sortie.Scenes.Missions;

/// <summary>
/// The station's colours on its enemies: white-and-cyan troopers with dark helmets and glowing
/// visors, grey-blue guards; and the extras that make a box figure read as a soldier at a distance.
/// </summary>
internal static class MissionLooks
{
    private static readonly Color Cyan = new(0.1f, 0.85f, 0.95f);

    public static readonly AgentLooks Trooper = new()
    {
        Uniform = new Material("pool trooper") { Color = new Color(0.86f, 0.9f, 0.93f) },
        Skin = new Material("pool trooper face") { Color = new Color(0.8f, 0.62f, 0.5f) },
        Trousers = new Material("pool trooper legs") { Color = new Color(0.16f, 0.3f, 0.4f) },
    };

    private static readonly Dictionary<LevelEnvironment, AgentLooks> byEnvironment = new();

    /// <summary>Pool's own trooper; elsewhere a uniform in the environment's cover colour and trousers in its trim, so troopers match their ground.</summary>
    public static AgentLooks TrooperFor(EnvironmentPalette palette)
    {
        if (palette.Environment == LevelEnvironment.Pool) return Trooper;
        lock (byEnvironment)
        {
            if (byEnvironment.TryGetValue(palette.Environment, out var looks)) return looks;
            string name = palette.Environment.ToString().ToLowerInvariant();
            looks = Trooper with
            {
                Uniform = new Material($"{name} trooper") { Color = palette.Cover },
                Trousers = new Material($"{name} trooper legs") { Color = palette.Trim },
            };
            byEnvironment[palette.Environment] = looks;
            return looks;
        }
    }

    public static readonly Material GuardBody = new("pool guard") { Color = new Color(0.3f, 0.42f, 0.52f) };
    public static readonly Material GuardHead = new("pool guard face") { Color = new Color(0.8f, 0.62f, 0.5f) };
    public static readonly Material Helmet = new("pool helmet") { Color = new Color(0.14f, 0.2f, 0.26f) };
    public static readonly Material Visor = new("pool visor") { Color = Cyan, Unlit = true, Emission = Cyan };
    public static readonly Material Stripe = new("pool stripe") { Color = Cyan, Emission = new Color(0.02f, 0.2f, 0.24f) };
    public static readonly Material Webbing = new("pool webbing") { Color = new Color(0.2f, 0.24f, 0.28f) };

    /// <summary>Helmet, visor and chest rig on a built trooper; a star-shaped muzzle flash on its gun.</summary>
    public static void Dress(SceneObject agentRoot)
    {
        var head = Find(agentRoot, "Head");
        var torso = Find(agentRoot, "Torso");
        var flash = Find(agentRoot, "MuzzleFlash");
        if (head != null) Headgear(head, new Vector3(0f, 0.14f, 0f));
        if (torso != null) ChestRig(torso, new Vector3(0f, 0.35f, 0f));
        if (flash != null) FlashStar(flash);
    }

    /// <summary>A helmet over the top half of a 0.26 m head box centred at <paramref name="centre"/>, and a visor across its eyes.</summary>
    public static void Headgear(SceneObject head, Vector3 centre)
    {
        Part(head, "Helmet", centre + new Vector3(0f, 0.09f, -0.01f), new Vector3(0.3f, 0.14f, 0.3f), Helmet);
        Part(head, "Visor", centre + new Vector3(0f, 0.02f, 0.135f), new Vector3(0.22f, 0.06f, 0.02f), Visor);
    }

    /// <summary>A cyan stripe and straps on a 0.5 × 0.7 × 0.28 m torso box centred at <paramref name="centre"/>.</summary>
    public static void ChestRig(SceneObject torso, Vector3 centre)
    {
        Part(torso, "Stripe", centre + new Vector3(0f, 0.16f, 0.145f), new Vector3(0.44f, 0.06f, 0.02f), Stripe);
        Part(torso, "Rig", centre + new Vector3(0f, -0.08f, 0.15f), new Vector3(0.3f, 0.22f, 0.04f), Webbing);
        Part(torso, "PadL", centre + new Vector3(-0.27f, 0.3f, 0f), new Vector3(0.12f, 0.08f, 0.26f), Webbing);
        Part(torso, "PadR", centre + new Vector3(0.27f, 0.3f, 0f), new Vector3(0.12f, 0.08f, 0.26f), Webbing);
    }

    /// <summary>Crossed blades and a forward spike round a muzzle flash, so a shot shows from across a hall.</summary>
    public static void FlashStar(SceneObject flash)
    {
        var material = AgentLooks.Default.Flash;
        Part(flash, "Blade", new Vector3(0f, 0f, 0.05f), new Vector3(0.34f, 0.05f, 0.02f), material);
        Part(flash, "BladeUp", new Vector3(0f, 0f, 0.05f), new Vector3(0.05f, 0.34f, 0.02f), material);
        Part(flash, "Spike", new Vector3(0f, 0f, 0.2f), new Vector3(0.06f, 0.06f, 0.36f), material);
    }

    private static SceneObject? Find(SceneObject root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == name) return child;
            if (Find(child, name) is { } found) return found;
        }
        return null;
    }

    public static SceneObject Part(SceneObject parent, string name, Vector3 at, Vector3 size, Material material)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = at;
        part.AddComponent<MeshRenderer>(r => { r.Mesh = AgentLooks.Box(size); r.Material = material; });
        return part;
    }
}
