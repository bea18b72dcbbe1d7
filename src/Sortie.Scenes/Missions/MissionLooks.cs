using System.Numerics;
using Sortie.Agents.Building;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Fps.Weapons;
using Sortie.Scenes.Levels;

namespace Sortie.Scenes.Missions;

/// <summary>
/// The enemies' uniforms, one per environment and chosen to stand off its ground and walls: navy
/// armour under white helmets in the pale station, slate blue on the orange sand, light khaki in the
/// dark forest; each with a glowing visor. Guards wear their environment's kit with a lighter jacket.
/// </summary>
internal static class MissionLooks
{
    private static readonly Color Skin = new(0.78f, 0.6f, 0.48f);

    public static readonly AgentLooks Trooper = Looks("pool", new KitColours(
        Jacket: Color.FromHex("#2C3E57"), Vest: Color.FromHex("#1F262E"), Trousers: Color.FromHex("#26303C"),
        Helmet: Color.FromHex("#E2E8EC"), Skin: Skin, Leather: Color.FromHex("#141618"), Gun: Color.FromHex("#17181A")), Color.FromHex("#3FE6FF"));

    private static readonly AgentLooks Desert = Looks("turren", new KitColours(
        Jacket: Color.FromHex("#3F5568"), Vest: Color.FromHex("#23282D"), Trousers: Color.FromHex("#34404B"),
        Helmet: Color.FromHex("#2E3A44"), Skin: Skin, Leather: Color.FromHex("#121212"), Gun: Color.FromHex("#161616")), Color.FromHex("#FF5A3C"));

    private static readonly AgentLooks Woodland = Looks("forest", new KitColours(
        Jacket: Color.FromHex("#9A957A"), Vest: Color.FromHex("#545848"), Trousers: Color.FromHex("#757060"),
        Helmet: Color.FromHex("#86836A"), Skin: Skin, Leather: Color.FromHex("#1E1C18"), Gun: Color.FromHex("#1A1A1A")), Color.FromHex("#FFD070"));

    /// <summary>The environment's trooper.</summary>
    public static AgentLooks TrooperFor(EnvironmentPalette palette) => palette.Environment switch
    {
        LevelEnvironment.Pool => Trooper,
        LevelEnvironment.Turren => Desert,
        _ => Woodland,
    };

    /// <summary>A station guard: the trooper's kit with a lighter jacket and a helmet of the vest's colour.</summary>
    public static KitColours GuardKit(EnvironmentPalette palette)
    {
        var kit = TrooperFor(palette).Kit;
        return kit with { Jacket = KitColours.Shade(kit.Jacket, 1.45f), Helmet = kit.Vest };
    }

    private static AgentLooks Looks(string name, KitColours kit, Color visor) => new()
    {
        Kit = kit,
        Figure = AgentLooks.Default.Figure,
        Visor = new Material($"{name} visor") { Color = visor, Emission = visor * 0.7f },
    };

    /// <summary>The shaped muzzle flash on a built trooper's gun.</summary>
    public static void Dress(SceneObject agentRoot)
    {
        if (Find(agentRoot, "MuzzleFlash") is { } flash) FlashStar(flash);
    }

    /// <summary>Reach and strength of the light of an enemy's shot: smaller than the player's own, which is right before the eye.</summary>
    public const float FlashLightRange = 5f, FlashLightIntensity = 1.2f;

    /// <summary>
    /// A painted star facing the eye over a hot core, added to what is behind it: a shot shows from
    /// across a hall without a slab of colour up close; and a short point light on what stands
    /// round it, lit while the flash is shown. Replaces any mesh the flash had.
    /// </summary>
    public static void FlashStar(SceneObject flash)
    {
        foreach (var r in flash.GetComponents<MeshRenderer>()) r.Enabled = false;
        var star = new SceneObject("Star", flash);
        star.Transform.LocalPosition = new Vector3(0f, 0f, 0.08f);
        star.AddComponent<Billboard>(b => { b.Picture = MuzzleFlash.StarPicture; b.Size = new Vector2(0.55f); b.Additive = true; b.Rotation = 17f; });
        new SceneObject("Core", star).AddComponent<Billboard>(b => { b.Picture = MuzzleFlash.StarPicture; b.Size = new Vector2(0.2f); b.Additive = true; b.Color = new Color(1f, 0.95f, 0.8f); });
        star.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = MuzzleFlash.LightColor; l.Range = FlashLightRange; l.Intensity = FlashLightIntensity; });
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

    public static SceneObject Part(SceneObject parent, string name, Vector3 at, Mesh mesh, Material material)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = at;
        part.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; });
        return part;
    }
}
