using System.Numerics;
using Sortie.Engine.Rendering;
using static Sortie.Scenes.Armoury.GunPartShape;

namespace Sortie.Scenes.Armoury;

/// <summary>
/// The side-view parts of every catalogue weapon, by framework weapon name (units are roughly
/// metres). Each long gun keeps to two or three main tones whose darkest is a dark grey, not black,
/// so that it still reads in the forest's night, and none of them sand, to stand off the desert's orange.
/// </summary>
public static partial class WeaponShapes
{
    private static readonly Color Steel = new(0.20f, 0.21f, 0.23f);
    private static readonly Color Dark = new(0.10f, 0.10f, 0.11f);
    private static readonly Color Bright = new(0.72f, 0.74f, 0.77f);
    private static readonly Color Gunmetal = new(0.33f, 0.34f, 0.36f);
    private static readonly Color Grip = new(0.17f, 0.14f, 0.12f);
    // The long guns' tones: metal a shade lighter than the pistol's, with lighter worn edges and barrels.
    private static readonly Color Metal = new(0.34f, 0.35f, 0.37f);
    private static readonly Color Worn = new(0.50f, 0.52f, 0.55f);
    private static readonly Color Polymer = new(0.21f, 0.21f, 0.22f);
    private static readonly Color Olive = new(0.36f, 0.40f, 0.24f);
    private static readonly Color Ranger = new(0.30f, 0.35f, 0.28f);
    // Walnut dark enough to stand off the desert's orange sand.
    private static readonly Color Wood = new(0.36f, 0.20f, 0.11f);
    private static readonly Color Brass = new(0.85f, 0.64f, 0.22f);
    private static readonly Color Lens = new(0.30f, 0.55f, 0.75f);

    private static GunPart B(float x, float y, float w, float h, Color c, float tilt = 0f, float d = 0.05f, float z = 0f) => new(Box, new(x, y, z), new(w, h, d), c, tilt);
    private static GunPart R(float x, float y, float length, float diameter, Color c, float z = 0f) => new(Rod, new(x, y, z), new(length, diameter, diameter), c);
    // A rod standing up (pins, turrets, bipod legs tipped by the tilt).
    private static GunPart V(float x, float y, float length, float diameter, Color c, float z = 0f, float tilt = 90f) => new(Rod, new(x, y, z), new(length, diameter, diameter), c, tilt);
    private static GunPart D(float x, float y, float diameter, float depth, Color c, float z = 0f) => new(Drum, new(x, y, z), new(diameter, diameter, depth), c);
    private static GunPart O(float x, float y, float diameter, Color c) => new(Ball, new(x, y, 0f), new(diameter, diameter, diameter), c);

    /// <summary>A prism from a convex side outline given as x, y pairs in the shape's units, <paramref name="d"/> deep.</summary>
    private static GunPart P(Color c, float d, params float[] xy) => PZ(c, d, 0f, xy);

    private static GunPart PZ(Color c, float d, float z, params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (int i = 0; i < points.Length; i++) points[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        var min = points.Aggregate(Vector2.Min);
        var max = points.Aggregate(Vector2.Max);
        var centre = (min + max) * 0.5f;
        for (int i = 0; i < points.Length; i++) points[i] -= centre;
        return new GunPart(Prism, new Vector3(centre, z), new Vector3(max - min, d), c, Outline: points);
    }

    /// <summary>The parts of a weapon; an unknown name gets a plain box.</summary>
    public static IReadOnlyList<GunPart> Of(string weaponName) => weaponName switch
    {
        "1Knife" => Knife(),
        "2Pistol" => [.. PistolSlide(), R(0.115f, 0.035f, 0.03f, 0.014f, Dark), B(0.035f, 0.0f, 0.15f, 0.022f, Polymer, d: 0.026f),
            B(-0.05f, -0.045f, 0.045f, 0.11f, Polymer, -14f, 0.03f), B(-0.05f, -0.047f, 0.032f, 0.075f, Grip, -14f, 0.033f), B(-0.064f, -0.103f, 0.042f, 0.01f, Steel, -14f, 0.032f),
            B(0.0f, -0.02f, 0.05f, 0.012f, Steel, d: 0.02f), B(0.006f, -0.028f, 0.006f, 0.02f, Dark, 12f, 0.008f), B(-0.083f, 0.036f, 0.012f, 0.02f, Dark, 20f, 0.012f)],
        "3Shotgun" => PumpShotgun(),
        "6SubMachineGun" => SubMachineGun(),
        "4AssaultRifle" => AssaultRifle(),
        "9AutoShotgun" => AutoShotgun(),
        "10HeavyMachineGun" => HeavyMachineGun(),
        "7GatlingGun" => GatlingGun(),
        "5GrenadeThrow" => Grenade(),
        "8AssaultSniper" => AssaultSniper(),
        "11GrenadeLauncherGun123" => GrenadeLauncher(),
        _ => [B(0f, 0f, 0.4f, 0.1f, Steel)],
    };

    // A two-tone slide: light enough to read against a night forest, with sights, the ejection port and grip serrations.
    private static GunPart[] PistolSlide()
    {
        var parts = new List<GunPart>
        {
            B(0.02f, 0.03f, 0.19f, 0.04f, Gunmetal, d: 0.03f),
            B(0.08f, 0.052f, 0.01f, 0.01f, Dark, d: 0.01f),
            B(-0.068f, 0.054f, 0.012f, 0.012f, Dark, d: 0.024f),
            B(0.03f, 0.0505f, 0.036f, 0.004f, Dark, d: 0.02f),
        };
        for (int i = 0; i < 4; i++) parts.Add(B(-0.062f + i * 0.009f, 0.03f, 0.003f, 0.034f, Dark, d: 0.031f));
        return parts.ToArray();
    }

    // A row of small cuts (vents, slots, ribs) along X.
    private static IEnumerable<GunPart> Row(int count, float x, float step, float y, float w, float h, Color c, float d)
    {
        for (int i = 0; i < count; i++) yield return B(x + i * step, y, w, h, c, d: d);
    }

    // A trigger guard as a loop of three bars under the receiver, with the trigger inside.
    private static IEnumerable<GunPart> TriggerGuard(float x, float top, float length, float depth, Color guard, Color trigger)
    {
        yield return B(x, top - depth, length, 0.007f, guard, d: 0.016f);
        yield return B(x + length * 0.5f - 0.004f, top - depth * 0.5f, 0.007f, depth, guard, -8f, 0.016f);
        yield return P(trigger, 0.008f, x + 0.006f, top, x + 0.012f, top, x + 0.004f, top - depth * 0.75f, x - 0.001f, top - depth * 0.7f);
    }
}
