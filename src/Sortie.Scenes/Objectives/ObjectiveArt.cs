/*
 * Assembles the objectives' models from three shared unit meshes and a set of materials, and
 * paints the HUD pictures in code. Bomb, SiteRing, Detonator and Key hang their pieces, through
 * Part, under an object the caller supplies, so the caller decides where the model stands. Blast
 * makes its own object and hands it back inactive. Meshes and materials are static and shared
 * between models, so recolouring a material at run time changes each object that uses it.
 */
using Sortie.Game.Objectives;
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;

namespace Sortie.Scenes.Objectives;

/// <summary>The objectives' procedural art: bomb, site ring, detonator, key, door, blast, and the HUD's arrow, bomb and key pictures.</summary>
internal static class ObjectiveArt
{
    public static readonly Color Warning = Color.FromHex("#FF5A36");
    public static readonly Color Brass = Color.FromHex("#E8B923");

    /// <summary>
    /// The meshes are one unit across (radius 0.5 for the round ones), so the size given to Part is
    /// the finished width, height and depth.
    /// </summary>
    private static readonly Mesh Cylinder = MeshBuilder.Cylinder(0.5f, 1f, 16);
    private static readonly Mesh Cube = MeshBuilder.Box(1f);
    private static readonly Mesh Ball = MeshBuilder.Sphere(0.5f, 10, 8);

    public static readonly Material Casing = new("Bomb casing") { Color = Color.FromHex("#39434B") };
    public static readonly Material Light = new("Warning light") { Color = Warning, Emission = Warning, Unlit = true };
    public static readonly Material Ring = new("Site ring") { Color = Warning.WithAlpha(0.7f), Emission = Warning, Unlit = true, Transparent = true, DoubleSided = true };
    public static readonly Material KeyMetal = new("Key") { Color = Brass, Emission = Brass * 0.35f };
    public static readonly Material DoorSteel = new("Door") { Color = Color.FromHex("#56616B") };
    public static readonly Material DoorStripe = new("Door stripe") { Color = Brass, Emission = Brass * 0.2f };

    /// <summary>A box, cylinder or ball placed under <paramref name="parent"/>; the renderer's object is returned.</summary>
    public static SceneObject Part(string name, SceneObject parent, Mesh mesh, Vector3 at, Vector3 size, Material material)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = size;
        obj.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; });
        return obj;
    }

    /// <summary>A charge on the floor: a drum with two bands, a box of wiring and a red light that blinks on the HUD's colour.</summary>
    public static void Bomb(SceneObject obj)
    {
        // The heights stack from the floor at y 0: the drum, 0.6 high and centred at 0.3, ends at
        // 0.6; the box fills 0.60 to 0.76; the lamp, 0.08 across, sits on it up to 0.84. Changing
        // one height means moving the pieces above it.
        Part("Drum", obj, Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(0.5f, 0.6f, 0.5f), Casing);
        // Wider than the drum, 0.53 against 0.5, so its side stands out instead of coinciding with
        // the drum's.
        Part("Band", obj, Cylinder, new Vector3(0f, 0.45f, 0f), new Vector3(0.53f, 0.06f, 0.53f), Light);
        Part("Box", obj, Cube, new Vector3(0f, 0.68f, 0f), new Vector3(0.34f, 0.16f, 0.24f), Casing);
        Part("Lamp", obj, Ball, new Vector3(0.1f, 0.8f, 0f), new Vector3(0.08f), Light);
        obj.AddComponent<Sortie.Engine.Rendering.Light>(l => { l.Type = LightType.Point; l.Color = Warning; l.Intensity = 1.5f; l.Range = 3f; });
    }

    /// <summary>The glowing ring that marks a bomb site on the floor.</summary>
    public static void SiteRing(SceneObject site, float radius)
    {
        // The mesh is one unit wide, hence radius * 2: a radius of 3 gives a disc 6 across. Its
        // underside is at 0.03 - 0.02 = 0.01, just clear of the floor, so the two surfaces do not
        // coincide.
        Part("Ring", site, Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(radius * 2f, 0.04f, radius * 2f), Ring);
        Part("Post", site, Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(0.08f, 1.2f, 0.08f), Light);
    }

    /// <summary>A detonator box with its plunger.</summary>
    public static void Detonator(SceneObject obj)
    {
        Part("Box", obj, Cube, new Vector3(0f, 0.25f, 0f), new Vector3(0.5f, 0.5f, 0.4f), Casing);
        Part("Plunger", obj, Cube, new Vector3(0f, 0.7f, 0f), new Vector3(0.06f, 0.4f, 0.06f), DoorSteel);
        Part("Handle", obj, Cube, new Vector3(0f, 0.9f, 0f), new Vector3(0.4f, 0.06f, 0.08f), Light);
    }

    /// <summary>A key floating at chest height, turning slowly.</summary>
    public static void Key(SceneObject obj)
    {
        // The pieces and Spin go on an inner object, so the raised height and the turning stay off
        // the caller's own object.
        var key = new SceneObject("Model", obj);
        key.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        // The 90 degrees about X stand the flat disc upright. It reaches down to 0.16 - 0.1 = 0.06
        // and the shaft up to 0.09, so the two overlap.
        Part("Bow", key, Cylinder, new Vector3(0f, 0.16f, 0f), new Vector3(0.2f, 0.04f, 0.2f), KeyMetal).Transform.LocalRotation = MathUtil.Euler(90f, 0f, 0f);
        Part("Shaft", key, Cube, new Vector3(0f, -0.06f, 0f), new Vector3(0.04f, 0.3f, 0.04f), KeyMetal);
        Part("Bit", key, Cube, new Vector3(0.05f, -0.17f, 0f), new Vector3(0.08f, 0.06f, 0.04f), KeyMetal);
        key.AddComponent<Spin>();
        obj.AddComponent<Sortie.Engine.Rendering.Light>(l => { l.Type = LightType.Point; l.Color = Brass; l.Intensity = 1f; l.Range = 3f; });
    }

    /// <summary>A blast: a burst of fire, a flash of light, then the effect removes itself.</summary>
    public static SceneObject Blast(SceneObject parent, Vector3 at)
    {
        var obj = new SceneObject("Blast", parent);
        // A world position, unlike the local offsets Part takes.
        obj.Transform.Position = at;
        obj.AddComponent<ParticleSystem>(p =>
        {
            p.Looping = false; p.BurstCount = 60; p.EmissionRate = 0f; p.Duration = 0.2f;
            p.Lifetime = new FloatRange(0.5f, 1.2f); p.StartSpeed = new FloatRange(3f, 8f); p.SpreadAngle = 90f;
            p.StartSize = new FloatRange(0.5f, 1.2f); p.EndSizeScale = 2.5f; p.Drag = 2f;
            p.StartColor = Color.FromHex("#FFD27A"); p.EndColor = Color.FromHex("#3A302A").WithAlpha(0f); p.Additive = true;
        });
        obj.AddComponent<Sortie.Engine.Rendering.Light>(l => { l.Type = LightType.Point; l.Color = Color.FromHex("#FFB35A"); l.Intensity = 4f; l.Range = 12f; });
        // Matches the top of the particle Lifetime range above, so change the two together.
        obj.AddComponent<Sortie.Game.Objectives.explosion_light>(e => e.lifeTime = 1.2f);
        // Nothing shows until the caller activates the returned object.
        obj.SetActive(false);
        return obj;
    }

    /// <summary>An arrow pointing up the picture; the guidance turns it.</summary>
    public static Picture Arrow() => Painted(64, p => p.FillPolygon(new Vector2[] { new(32, 4), new(58, 40), new(40, 40), new(40, 60), new(24, 60), new(24, 40), new(6, 40) }, Brass));

    /// <summary>
    /// The fuse starts about 14.4 from the circle's centre, inside its radius of 15, so no gap
    /// shows between them.
    /// </summary>
    public static Picture BombIcon() => Painted(48, p => p.FillCircle(new Vector2(22, 28), 15, Color.FromHex("#DCE3E8")).Line(new Vector2(30, 16), new Vector2(40, 6), 4, Warning, true));

    public static Picture KeyIcon(bool picked) => Painted(48, p => p
        .Ring(new Vector2(16, 24), 11, 5, picked ? Brass : Color.Gray)
        .FillRect(new PixelRect(26, 21, 18, 6), picked ? Brass : Color.Gray)
        .FillRect(new PixelRect(38, 27, 5, 8), picked ? Brass : Color.Gray));

    private static Picture Painted(int size, Action<PicturePainter> paint) => Art.Paint.Square(size, paint);
}
