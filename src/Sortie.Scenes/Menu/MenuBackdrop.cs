using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Game.Frontend;
using Sortie.Scenes.Armoury;

namespace Sortie.Scenes.Menu;

/// <summary>
/// The 3D scene behind the menus: a camera, the scene's look and lights, a dim hangar floor and the assault rifle on a glowing stand that turns slowly (a drag turns it further).
/// </summary>
public static class MenuBackdrop
{
    // Far enough back and small enough that the barrel, turned towards the camera, never fills the view.
    public static readonly Vector3 ModelPosition = new(1.05f, 1.15f, 0.9f);
    private const float RifleLength = 2.4f;
    private const string Rifle = "4AssaultRifle";

    public static SceneObject BuildCamera(Color sky)
    {
        var obj = new SceneObject("MenuCamera") { Tag = Camera.MainCameraTag };
        obj.Transform.Position = new Vector3(0f, 1.35f, -2.7f);
        obj.Transform.LookAt(new Vector3(0.3f, 0.95f, 0.5f));
        obj.AddComponent<Camera>(c => { c.FieldOfView = 50f; c.Clear = CameraClear.SolidColor; c.ClearColor = sky; });
        obj.AddComponent<RenderSettings>(s =>
        {
            // Sky, fog and the camera's clear colour are one and the same, so the floor fades into
            // the background without a visible edge. A different fog colour would show a line at
            // the horizon.
            s.SkyColor = sky;
            s.AmbientColor = new Color(0.24f, 0.27f, 0.31f);
            s.FogMode = FogMode.Linear;
            s.FogColor = sky;
            s.FogStart = 4f;
            s.FogEnd = 22f;
        });
        return obj;
    }

    /// <summary>Lights, floor, crates, stand and the turning rifle; returns the rifle, which carries the spin.</summary>
    public static SceneObject BuildSpinningModel()
    {
        Light("KeyLight", new Vector3(35f, 25f, 0f), new Color(1f, 0.95f, 0.88f), 1.1f);
        Light("RimLight", new Vector3(20f, 200f, 0f), Color.FromHex("#5FD3FF"), 0.6f);
        Floor();
        Stand();
        var rifle = new SceneObject("WeaponModel");
        rifle.Transform.Position = ModelPosition;
        rifle.Transform.Rotation = MathUtil.Euler(new Vector3(0f, -30f, 0f));
        rifle.AddComponent<SpinLogic>();
        // The store's own model of the rifle, tipped a little nose-down and turned about its middle.
        var tipped = new SceneObject("Rifle", rifle);
        tipped.Transform.LocalRotation = MathUtil.Euler(new Vector3(0f, 0f, -8f));
        var body = WeaponMeshes.Of(Rifle);
        float scale = WeaponMeshes.ScaleToLength(Rifle, RifleLength);
        var mesh = new SceneObject("Body", tipped);
        mesh.Transform.LocalPosition = -body.Bounds.Center * scale;
        mesh.Transform.LocalScale = new Vector3(scale);
        Draw(mesh, body, new Material("rifle") { Color = Color.White });
        return rifle;
    }

    /// <summary>
    /// Sets a direction but no position, which is enough for light that comes evenly from one side.
    /// </summary>
    private static void Light(string name, Vector3 euler, Color color, float intensity)
    {
        var obj = new SceneObject(name);
        obj.Transform.Rotation = MathUtil.Euler(euler);
        obj.AddComponent<Light>(l => { l.Color = color; l.Intensity = intensity; });
    }

    private static void Floor()
    {
        var floor = new SceneObject("Floor");
        Draw(floor, MeshBuilder.Plane(40f, 40f), new Material("floor") { Color = Color.FromHex("#20282F") });
    }

    private static void Stand()
    {
        var stand = new SceneObject("Stand");
        stand.Transform.Position = new Vector3(ModelPosition.X, 0.05f, ModelPosition.Z);
        Draw(stand, MeshBuilder.Cylinder(0.75f, 0.1f, 40), new Material("stand") { Color = Color.FromHex("#2B343C") });
        // Ring and cap are children of the stand, so their heights add to its 0.05: the cap's
        // centre lies at 0.05 + 0.06 = 0.11.
        var ring = new SceneObject("StandGlow", stand);
        ring.Transform.LocalPosition = new Vector3(0f, 0.052f, 0f);
        Draw(ring, MeshBuilder.Cylinder(0.62f, 0.01f, 40), new Material("stand glow") { Color = Color.FromHex("#7A4A10"), Emission = Color.FromHex("#8A4A00") });
        // Narrower than the glow (0.56 against 0.62) and 0.008 higher, so it covers the middle and
        // leaves a thin glowing rim. At equal heights the two surfaces would flicker.
        var top = new SceneObject("StandTop", stand);
        top.Transform.LocalPosition = new Vector3(0f, 0.06f, 0f);
        Draw(top, MeshBuilder.Cylinder(0.56f, 0.01f, 40), new Material("stand top") { Color = Color.FromHex("#1A2026") });
    }

    private static void Draw(SceneObject obj, Mesh mesh, Material material) =>
        obj.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; });
}
