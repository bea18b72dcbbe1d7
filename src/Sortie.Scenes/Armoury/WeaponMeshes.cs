using System.Collections.Concurrent;
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Armoury;

/// <summary>The preview mesh of each weapon, merged from its side-view parts and cached by name.</summary>
public static class WeaponMeshes
{
    private static readonly ConcurrentDictionary<string, Mesh> cache = new();
    // Thin rods need fewer sides to look round; big drums and barrels more.
    private static readonly Lazy<Mesh> thinRod = new(() => MeshBuilder.Cylinder(0.5f, 1f, 8));
    private static readonly Lazy<Mesh> rod = new(() => MeshBuilder.Cylinder(0.5f, 1f, 12));
    private static readonly Lazy<Mesh> thickRod = new(() => MeshBuilder.Cylinder(0.5f, 1f, 18));
    private static readonly Lazy<Mesh> ball = new(() => MeshBuilder.Sphere(0.5f, 14, 9));

    public static Mesh Of(string weaponName) => cache.GetOrAdd(weaponName, Build);

    private static Mesh Build(string weaponName)
    {
        var parts = WeaponShapes.Of(weaponName).Select(ToMeshPart);
        return MeshBuilder.Merge(parts, weaponName + " preview");
    }

    // Edges cut by a fifth of the thinnest side, at most 6 mm: enough to catch a highlight, not to round the part off.
    // Slivers (slots, ribs, pins) stay plain: a cut there would not show and costs more than the part.
    private static float BevelOf(Vector3 size)
    {
        float thinnest = MathF.Min(size.X, MathF.Min(size.Y, size.Z));
        return thinnest < 0.008f ? 0f : MathF.Min(0.006f, thinnest * 0.2f);
    }

    private static MeshPart ToMeshPart(GunPart p)
    {
        var tilt = Matrix4x4.CreateRotationZ(p.Tilt * MathUtil.Deg2Rad);
        var place = tilt * Matrix4x4.CreateTranslation(p.Center);
        return p.Shape switch
        {
            GunPartShape.Rod => new MeshPart(RodOf(p.Size.Y), Matrix4x4.CreateScale(p.Size.Y, p.Size.X, p.Size.Z) * Matrix4x4.CreateRotationZ(-MathF.PI / 2f) * place, p.Color),
            GunPartShape.Drum => new MeshPart(RodOf(p.Size.Y), Matrix4x4.CreateScale(p.Size.Y, p.Size.Z, p.Size.Y) * Matrix4x4.CreateRotationX(MathF.PI / 2f) * place, p.Color),
            GunPartShape.Ball => new MeshPart(ball.Value, Matrix4x4.CreateScale(p.Size) * place, p.Color),
            GunPartShape.Prism => new MeshPart(MeshBuilder.BevelPrism(p.SideOutline(), p.Size.Z, BevelOf(p.Size)), place, p.Color),
            _ => new MeshPart(BevelOf(p.Size) is > 0f and var bevel ? MeshBuilder.BevelBox(p.Size, bevel) : MeshBuilder.Box(p.Size), place, p.Color),
        };
    }

    private static Mesh RodOf(float diameter) => diameter < 0.025f ? thinRod.Value : diameter < 0.075f ? rod.Value : thickRod.Value;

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
