/*
 * Turns the parts from WeaponShapes into one merged mesh per weapon, cached by name, by placing
 * shared unit primitives with one matrix per part. ScaleToLength measures that mesh and tells a
 * caller how much to enlarge it. The cached mesh is shared, so scaling belongs on the object's
 * transform, as StoreStage does.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Armoury;

/// <summary>The preview mesh of each weapon, merged from its side-view parts and cached by name.</summary>
public static class WeaponMeshes
{
    private static readonly ConcurrentDictionary<string, Mesh> cache = new();
    /// <summary>
    /// The primitives measure 1 across (radius 0.5 for the round ones), so a part's Size can be
    /// used directly as its scale.
    /// </summary>
    private static readonly Lazy<Mesh> box = new(() => MeshBuilder.Box(1f));
    private static readonly Lazy<Mesh> rod = new(() => MeshBuilder.Cylinder(0.5f, 1f, 16));
    private static readonly Lazy<Mesh> ball = new(() => MeshBuilder.Sphere(0.5f, 16, 10));

    public static Mesh Of(string weaponName) => cache.GetOrAdd(weaponName, Build);

    private static Mesh Build(string weaponName)
    {
        var parts = WeaponShapes.Of(weaponName).Select(ToMeshPart);
        return MeshBuilder.Merge(parts, weaponName + " preview");
    }

    private static MeshPart ToMeshPart(GunPart p)
    {
        var tilt = Matrix4x4.CreateRotationZ(p.Tilt * MathUtil.Deg2Rad);
        // These matrices apply from left to right. Moving comes last, so the tilt turns a part
        // about its own centre and not about the weapon's origin.
        var place = tilt * Matrix4x4.CreateTranslation(p.Center);
        // The cylinder stands along Y, so a rod's length goes into the Y scale before a quarter
        // turn lays it along X: Size (0.62, 0.035, 0.035) becomes scale (0.035, 0.62, 0.035). A
        // drum puts its depth there and turns about X, so its flat faces look along Z.
        return p.Shape switch
        {
            GunPartShape.Rod => new MeshPart(rod.Value, Matrix4x4.CreateScale(p.Size.Y, p.Size.X, p.Size.Z) * Matrix4x4.CreateRotationZ(-MathF.PI / 2f) * place, p.Color),
            GunPartShape.Drum => new MeshPart(rod.Value, Matrix4x4.CreateScale(p.Size.Y, p.Size.Z, p.Size.Y) * Matrix4x4.CreateRotationX(MathF.PI / 2f) * place, p.Color),
            GunPartShape.Ball => new MeshPart(ball.Value, Matrix4x4.CreateScale(p.Size) * place, p.Color),
            _ => new MeshPart(box.Value, Matrix4x4.CreateScale(p.Size) * place, p.Color),
        };
    }

    /// <summary>The scale that makes the weapon's longest side <paramref name="length"/>.</summary>
    public static float ScaleToLength(string weaponName, float length)
    {
        var size = Of(weaponName).Bounds.Size;
        float longest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        // A longest side of 0.4 and a length of 1.35 give 3.375. A mesh without extent keeps scale
        // 1, which avoids dividing by zero.
        return longest > 0f ? length / longest : 1f;
    }
}
