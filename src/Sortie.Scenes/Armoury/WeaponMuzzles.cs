using System.Numerics;
using static Sortie.Scenes.Armoury.GunPartShape;

namespace Sortie.Scenes.Armoury;

/// <summary>Where each weapon's shot leaves its side-view shape: the front of its foremost part.</summary>
public static class WeaponMuzzles
{
    /// <summary>The muzzle in the shape's own units (+X forward), for the flash of a held weapon.</summary>
    public static Vector3 Of(string weaponName)
    {
        var parts = WeaponShapes.Of(weaponName);
        var front = parts.MaxBy(Front);
        return new Vector3(Front(front), front.Center.Y, front.Center.Z);
    }

    private static float Front(GunPart p) => p.Shape switch
    {
        Drum or Ball => p.Center.X + p.Size.Y * 0.5f,
        _ => p.PlacedOutline().Max(c => c.X),
    };
}
