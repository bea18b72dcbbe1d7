using System.Numerics;
using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Armoury;

/// <summary>How a part of a weapon's shape is made.</summary>
public enum GunPartShape
{
    /// <summary>A box of the part's size.</summary>
    Box,
    /// <summary>A round bar along X: length Size.X, diameter Size.Y.</summary>
    Rod,
    /// <summary>A round drum facing the side: diameter Size.Y, depth Size.Z.</summary>
    Drum,
    /// <summary>A ball of diameter Size.X.</summary>
    Ball,
}

/// <summary>
/// One piece of a weapon seen from its right side: the muzzle points along +X, up is +Y and Z is
/// depth. The same parts make the store's preview model and the weapon's icon, so they agree.
/// </summary>
public readonly record struct GunPart(GunPartShape Shape, Vector3 Center, Vector3 Size, Color Color, float Tilt = 0f);
