/*
 * Builds a small showcase world entirely in code, with meshes from MeshBuilder, pictures from
 * DemoArt and most positions from DemoLayout. Install hands Build to the scene registry as a
 * callback, so the objects come from loading the scene, while the HUD is attached to the app
 * separately. Build sets the look, sun and camera first, then bakes the lamp into the floor, then
 * adds props and effects. Movement afterwards comes from the behaviours attached here:
 * DemoSpinner, DemoDissolver and DemoCaptureToggle.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;

namespace Sortie.Desktop.Demo;

/// <summary>
/// A stand-in scene until the game's own exist: lit boxes and a sphere on a merged floor in fog, a
/// dissolving box, sparks with their own light, a lamp baked into the floor, a 3D sign and a HUD drawn
/// from hand-made widget commands.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>Registers and loads the demo, and hooks its HUD into the app.</summary>
    public static void Install(DesktopApp app)
    {
        // Registration comes first because Load finds the scene by this name.
        app.Runtime.Scenes.Register(Name, Build);
        app.Runtime.Scenes.Load(Name);
        var hud = new DemoHud();
        app.ExtraWidgets += hud.Append;
    }

    /// <summary>
    /// Order matters in two places: the camera is placed before LookAt, which aims from where it
    /// stands, and the floor and lamp exist before Bake takes them.
    /// </summary>
    public static void Build()
    {
        new SceneObject("Look").AddComponent<RenderSettings>(s =>
        {
            s.SkyColor = new Color(0.55f, 0.68f, 0.84f);
            // Fog shares the sky's colour, so distant things fade into the background instead of
            // standing out as tinted shapes.
            s.FogColor = s.SkyColor;
            s.AmbientColor = new Color(0.32f, 0.34f, 0.40f);
            s.FogMode = FogMode.Linear;
            s.FogStart = 12f;
            // The far boxes run from z = 4 to z = 64 and the camera stands at z = -9, so the first
            // is just past the fog's start and the last, 73 units off along Z, is past its end.
            // FarClip at 200 cuts well beyond that.
            s.FogEnd = 70f;
        });
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Light>(l => { l.Color = new Color(1f, 0.96f, 0.88f); l.Intensity = 0.9f; });
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = DemoLayout.CameraPosition;
        camera.Transform.LookAt(DemoLayout.CameraTarget);
        camera.AddComponent<Camera>(c => { c.FieldOfView = 60f; c.FarClip = 200f; });
        camera.AddComponent<DemoCaptureToggle>();
        var floor = BuildFloor();
        var lamp = new SceneObject("Lamp");
        lamp.Transform.Position = DemoLayout.Lamp;
        // The lamp hangs 1.2 above the floor with range 3, so it reaches a circle of about 2.75
        // units (the root of 9 - 1.44) around the point below it.
        LightBaker.Bake([floor], [lamp.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = new Color(0.3f, 0.85f, 1f); l.Intensity = 2f; l.Range = DemoLayout.LampRange; })]);
        BuildProps();
        BuildEffects();
    }

    /// <summary>
    /// Merges 20 by 30 tiles into one mesh under one renderer, which is returned because the baker
    /// needs it. Tile centres run from -38 to 38 in X and -14 to 102 in Z.
    /// </summary>
    private static MeshRenderer BuildFloor()
    {
        var tile = MeshBuilder.Plane(4f, 4f);
        var parts = new List<MeshPart>();
        for (int x = -10; x < 10; x++)
            for (int z = -4; z < 26; z++)
            {
                // Addition binds tighter than &, so this tests whether x + z is even. It holds for
                // negatives too: -10 + -4 gives the light shade, -10 + -3 the dark one.
                var shade = (x + z & 1) == 0 ? new Color(0.55f, 0.6f, 0.5f) : new Color(0.45f, 0.5f, 0.42f);
                parts.Add(new MeshPart(tile, Matrix4x4.CreateTranslation(x * 4f + 2f, 0f, z * 4f + 2f), shade));
            }
        var floor = new SceneObject("Floor");
        return floor.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshBuilder.Merge(parts, "floor");
            r.Material = new Material("floor") { MainPicture = DemoArt.Checker() };
        });
    }

    private static void BuildProps()
    {
        var box = MeshBuilder.Box(1.5f);
        Prop("Red box", box, DemoLayout.RedBox, new Material("red") { Color = new Color(0.85f, 0.12f, 0.1f) });
        Prop("Blue box", box, DemoLayout.BlueBox, new Material("blue") { Color = new Color(0.12f, 0.3f, 0.9f) });
        Prop("Sphere", MeshBuilder.Sphere(1f, 32, 20), DemoLayout.Sphere, new Material("gold") { Color = new Color(0.95f, 0.75f, 0.2f) });
        // One material and one mesh serve all the far boxes, so changing either changes the whole
        // row.
        var green = new Material("green") { Color = new Color(0.2f, 0.75f, 0.3f) };
        var small = MeshBuilder.Box(1.2f);
        for (int i = 0; i < DemoLayout.FarBoxes; i++) Prop($"Far box {i}", small, DemoLayout.FarBox(i), green);
        var glass = new Material("glass") { Color = new Color(0.6f, 0.9f, 1f, 0.35f), Transparent = true };
        Prop("Glass", MeshBuilder.Cylinder(0.6f, 2f), new Vector3(1.4f, 1f, -2.5f), glass);
        var cone = Prop("Cone", MeshBuilder.Cone(0.7f, 1.6f), new Vector3(-4.5f, 0.8f, 3.5f), new Material("cone") { Color = new Color(0.9f, 0.5f, 0.15f) });
        cone.AddComponent<DemoSpinner>();
        var sign = new SceneObject("Sign");
        sign.Transform.Position = new Vector3(0f, 3.6f, 6f);
        sign.AddComponent<Text3D>(t => { t.Text = "SORTIE 出击"; t.CharacterSize = 0.9f; t.Color = new Color(1f, 0.95f, 0.8f); });
    }

    /// <summary>
    /// Returns the object so that callers can attach behaviours to it.
    /// </summary>
    private static SceneObject Prop(string name, Mesh mesh, Vector3 at, Material material)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        obj.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; });
        return obj;
    }

    private static void BuildEffects()
    {
        // The renderer and DemoDissolver must hold this same instance, since the dissolver
        // animates the box by writing to the material each tick.
        var dissolving = new Material("dissolving") { Color = new Color(0.7f, 0.72f, 0.78f) };
        var robot = Prop("Dissolving box", MeshBuilder.Box(new Vector3(1.6f, 2.4f, 1.6f)), DemoLayout.Dissolver, dissolving);
        robot.AddComponent<DemoSpinner>(s => s.DegreesPerSecond = 20f);
        robot.AddComponent<DemoDissolver>(d => d.Material = dissolving);
        var sparks = new SceneObject("Sparks");
        sparks.Transform.Position = DemoLayout.Sparks;
        sparks.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        sparks.AddComponent<ParticleSystem>(p =>
        {
            // A spark sent straight up at 5 units a second peaks about 1.27 units higher after
            // 0.51 s, within even the shortest lifetime, so it is seen falling again.
            p.EmissionRate = 80f; p.Lifetime = new FloatRange(0.6f, 1.2f); p.StartSpeed = new FloatRange(3f, 5f);
            p.SpreadAngle = 20f; p.Gravity = new Vector3(0, -9.81f, 0); p.StartSize = new FloatRange(0.12f, 0.2f);
            p.EndSizeScale = 0.3f; p.StartColor = new Color(1f, 0.8f, 0.3f); p.EndColor = new Color(1f, 0.2f, 0.05f, 0f); p.Additive = true;
        });
        var debris = new SceneObject("Debris");
        debris.Transform.Position = DemoLayout.BlueBox + new System.Numerics.Vector3(-1.6f, 0.2f, -0.6f);
        debris.Transform.EulerAngles = new System.Numerics.Vector3(-70f, 0f, 0f);
        debris.AddComponent<ParticleSystem>(p =>
        {
            p.EmissionRate = 12f; p.Lifetime = new FloatRange(0.8f, 1.2f); p.StartSpeed = new FloatRange(3f, 4f); p.SpreadAngle = 25f;
            p.Gravity = new System.Numerics.Vector3(0, -9.81f, 0); p.StartSize = new FloatRange(0.12f, 0.2f); p.StartRotation = new FloatRange(0f, 360f);
            p.Mesh = MeshBuilder.Box(); p.Material = new Material("debris") { Color = new Color(0.45f, 0.4f, 0.35f) };
        });
        var marker = new SceneObject("Marker");
        // The box's top is at 1.5 and the marker's centre at 2.25, which leaves 0.35 clear below
        // the 0.8 high picture.
        marker.Transform.Position = DemoLayout.RedBox + new System.Numerics.Vector3(0f, 1.5f, 0f);
        marker.AddComponent<Billboard>(b => { b.Picture = DemoArt.Marker(); b.Size = new System.Numerics.Vector2(0.8f, 0.8f); b.Color = new Color(1f, 0.9f, 0.3f); });
        // Sits on the sparks' own object and so shares its position. It is not among the lights
        // given to Bake, so the floor's light map holds nothing of it.
        sparks.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = new Color(1f, 0.55f, 0.2f); l.Intensity = 2.5f; l.Range = 5f; });
    }
}
