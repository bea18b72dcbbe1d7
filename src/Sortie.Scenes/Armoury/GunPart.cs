using System.Numerics;
using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Armoury;

/// <summary>How a part of a weapon's shape is made.</summary>
public enum GunPartShape
{
    /// <summary>A box of the part's size, its edges bevelled.</summary>
    Box,
    /// <summary>A round bar along X: length Size.X, diameter Size.Y.</summary>
    Rod,
    /// <summary>A round drum facing the side: diameter Size.Y, depth Size.Z.</summary>
    Drum,
    /// <summary>A ball of diameter Size.X.</summary>
    Ball,
    /// <summary>A convex side outline (<see cref="GunPart.Outline"/>, about the centre) pushed out to depth Size.Z, its edges bevelled.</summary>
    Prism,
}

/// <summary>
/// One piece of a weapon seen from its right side: the muzzle points along +X, up is +Y and Z is
/// depth. The same parts make the store's preview model and the weapon's icon, so they agree.
/// </summary>
public readonly record struct GunPart(GunPartShape Shape, Vector3 Center, Vector3 Size, Color Color, float Tilt = 0f, Vector2[]? Outline = null)
{
    /// <summary>The part's side outline about its centre, before its tilt: the prism's own, else its box.</summary>
    public Vector2[] SideOutline()
    {
        if (Outline != null) return Outline;
        var half = new Vector2(Size.X, Size.Y) * 0.5f;
        return [new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y)];
    }

    /// <summary>The side outline placed and tilted, in the shape's own units.</summary>
    public Vector2[] PlacedOutline()
    {
        var local = SideOutline();
        var into = new Vector2[local.Length];
        float a = Tilt * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        for (int i = 0; i < local.Length; i++)
            into[i] = new Vector2(Center.X + local[i].X * c - local[i].Y * s, Center.Y + local[i].X * s + local[i].Y * c);
        return into;
    }
}
