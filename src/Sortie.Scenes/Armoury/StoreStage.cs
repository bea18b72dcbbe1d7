using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Game.Armoury;

namespace Sortie.Scenes.Armoury;

/// <summary>
/// The store's 3D showroom, far below the menu's own scene: a camera drawing only its layer over the
/// menu camera, a lit plinth, and one preview model per store item placed where the panel's preview
/// window is on screen.
/// </summary>
internal static class StoreStage
{
    public const int Layer = 10;
    public static readonly Vector3 Origin = new(0f, -400f, 0f);
    /// <summary>The model's place seen from the stage camera: left of centre, three metres ahead.</summary>
    public static readonly Vector3 ModelOffset = new(-0.54f, 0.02f, 3f);
    public const float ModelLength = 1.35f;
    public const float GrenadeLength = 0.6f;
    public const float MaxModelHeight = 0.5f;

    /// <summary>Builds the stage (inactive) and returns it with the preview models by store index.</summary>
    public static (SceneObject Stage, SceneObject[] Models) Build(Action<SceneObject>? addSpin)
    {
        var stage = new SceneObject("StorePreviewStage") { Layer = Layer };
        stage.Transform.Position = Origin;
        stage.SetActive(false);
        Camera(stage);
        Lights(stage);
        Plinth(stage);
        var models = new SceneObject[WeaponCatalogue.Store.Count];
        // Array position equals store index, so this loop must keep the order of
        // WeaponCatalogue.Store.
        for (int i = 0; i < models.Length; i++) models[i] = Model(stage, WeaponCatalogue.Store[i].WeaponName, i == WeaponCatalogue.GrenadePackIndex ? GrenadeLength : ModelLength, addSpin);
        return (stage, models);
    }

    private static SceneObject Child(string name, SceneObject parent, Vector3 local)
    {
        var obj = new SceneObject(name, parent) { Layer = Layer };
        obj.Transform.LocalPosition = local;
        return obj;
    }

    private static void Camera(SceneObject stage) =>
        Child("StoreCamera", stage, Vector3.Zero).AddComponent<Camera>(c =>
        {
            c.FieldOfView = 30f;
            c.Depth = 10f;
            c.NearClip = 0.05f;
            c.FarClip = 30f;
            c.Clear = CameraClear.SolidColor;
            c.ClearColor = Color.FromHex("#0C1014");
            // 1 << 10 sets bit 10 and no other, which is what keeps the menu's own objects out of
            // this view.
            c.CullingMask = 1 << Layer;
        });

    private static void Lights(SceneObject stage)
    {
        Child("KeyLight", stage, ModelOffset + new Vector3(-1.3f, 1.5f, -1.6f)).AddComponent<Light>(l =>
            { l.Type = LightType.Point; l.Color = new Color(1f, 0.93f, 0.82f); l.Intensity = 1.6f; l.Range = 7f; });
        Child("RimLight", stage, ModelOffset + new Vector3(1.6f, 0.9f, 1.4f)).AddComponent<Light>(l =>
            { l.Type = LightType.Point; l.Color = Color.FromHex("#5FD3FF"); l.Intensity = 1.2f; l.Range = 6f; });
        // From beside the camera, so the weapon's flanks read as well as its upper faces.
        Child("FillLight", stage, ModelOffset + new Vector3(0.6f, 0.2f, -2.4f)).AddComponent<Light>(l =>
            { l.Type = LightType.Point; l.Color = new Color(0.92f, 0.95f, 1f); l.Intensity = 2f; l.Range = 6f; });
    }

    private static void Plinth(SceneObject stage)
    {
        var at = ModelOffset + new Vector3(0f, -0.5f, 0.4f);
        Draw(Child("Plinth", stage, at), MeshBuilder.Cylinder(0.6f, 0.08f, 48), new Material("plinth") { Color = Color.FromHex("#20262D") });
        // Shares the plinth's centre but is 0.02 wider and much thinner, so it shows as a thin
        // band round the side.
        Draw(Child("PlinthGlow", stage, at), MeshBuilder.Cylinder(0.62f, 0.03f, 48),
            new Material("plinth glow") { Color = ArmouryArt.Accent, Unlit = true });
    }

    private static SceneObject Model(SceneObject stage, string weaponName, float length, Action<SceneObject>? addSpin)
    {
        var model = Child("Model " + weaponName, stage, ModelOffset);
        model.Transform.LocalRotation = MathUtil.Euler(new Vector3(0f, -25f, 0f));
        var mesh = WeaponMeshes.Of(weaponName);
        // Short, tall weapons (pistols) are held to a height that fits the preview window as they turn.
        float scale = MathF.Min(WeaponMeshes.ScaleToLength(weaponName, length), MaxModelHeight / MathF.Max(mesh.Bounds.Size.Y, 1e-3f));
        var body = Child("Body", model, -mesh.Bounds.Center * scale);
        body.Transform.LocalScale = new Vector3(scale);
        Draw(body, mesh, new Material(weaponName) { Color = Color.White });
        addSpin?.Invoke(model);
        model.SetActive(false);
        return model;
    }

    private static void Draw(SceneObject obj, Mesh mesh, Material material) =>
        obj.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; });
}
