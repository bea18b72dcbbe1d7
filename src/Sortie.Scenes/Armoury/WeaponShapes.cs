using System.Numerics;
using Sortie.Engine.Rendering;
using static Sortie.Scenes.Armoury.GunPartShape;

namespace Sortie.Scenes.Armoury;

/// <summary>The side-view parts of every catalogue weapon, by framework weapon name (units are roughly metres).</summary>
public static class WeaponShapes
{
    private static readonly Color Steel = new(0.20f, 0.21f, 0.23f);
    private static readonly Color Dark = new(0.10f, 0.10f, 0.11f);
    private static readonly Color Bright = new(0.72f, 0.74f, 0.77f);
    private static readonly Color Wood = new(0.46f, 0.28f, 0.14f);
    private static readonly Color Olive = new(0.33f, 0.36f, 0.22f);
    private static readonly Color Sand = new(0.62f, 0.52f, 0.36f);
    private static readonly Color Brass = new(0.85f, 0.64f, 0.22f);
    private static readonly Color Gunmetal = new(0.33f, 0.34f, 0.36f);
    private static readonly Color Grip = new(0.17f, 0.14f, 0.12f);

    private static GunPart B(float x, float y, float w, float h, Color c, float tilt = 0f, float d = 0.05f) => new(Box, new(x, y, 0f), new(w, h, d), c, tilt);
    private static GunPart R(float x, float y, float length, float diameter, Color c, float z = 0f) => new(Rod, new(x, y, z), new(length, diameter, diameter), c);
    private static GunPart D(float x, float y, float diameter, float depth, Color c) => new(Drum, new(x, y, 0f), new(diameter, diameter, depth), c);
    private static GunPart O(float x, float y, float diameter, Color c) => new(Ball, new(x, y, 0f), new(diameter, diameter, diameter), c);

    /// <summary>The parts of a weapon; an unknown name gets a plain box.</summary>
    public static IReadOnlyList<GunPart> Of(string weaponName) => weaponName switch
    {
        "1Knife" => [B(0.10f, 0f, 0.26f, 0.045f, Bright, d: 0.008f), B(0.19f, 0.008f, 0.08f, 0.03f, Bright, 12f, 0.008f), B(-0.04f, 0f, 0.02f, 0.09f, Steel, d: 0.03f), B(-0.12f, 0f, 0.14f, 0.04f, Dark, d: 0.03f), O(-0.20f, 0f, 0.045f, Steel)],
        "2Pistol" => [.. PistolSlide(), R(0.115f, 0.035f, 0.03f, 0.014f, Dark), B(0.035f, 0.0f, 0.15f, 0.022f, Dark, d: 0.026f),
            B(-0.05f, -0.045f, 0.045f, 0.11f, Dark, -14f, 0.03f), B(-0.05f, -0.047f, 0.032f, 0.075f, Grip, -14f, 0.033f), B(-0.064f, -0.103f, 0.042f, 0.01f, Steel, -14f, 0.032f),
            B(0.0f, -0.02f, 0.05f, 0.012f, Steel, d: 0.02f), B(0.006f, -0.028f, 0.006f, 0.02f, Dark, 12f, 0.008f), B(-0.083f, 0.036f, 0.012f, 0.02f, Dark, 20f, 0.012f)],
        "3Shotgun" => [R(0.30f, 0.02f, 0.62f, 0.035f, Steel), R(0.26f, -0.015f, 0.5f, 0.025f, Dark), B(0.20f, -0.015f, 0.16f, 0.045f, Wood, d: 0.05f), B(-0.07f, 0f, 0.2f, 0.075f, Steel), B(-0.33f, -0.04f, 0.34f, 0.07f, Wood, -8f, 0.045f), B(-0.12f, -0.06f, 0.04f, 0.07f, Wood, -20f, 0.035f)],
        "6SubMachineGun" => [B(0.0f, 0.01f, 0.28f, 0.07f, Steel), R(0.19f, 0.02f, 0.12f, 0.025f, Dark), B(0.05f, -0.10f, 0.045f, 0.16f, Dark, 8f, 0.03f), B(-0.06f, -0.06f, 0.04f, 0.08f, Dark, -14f, 0.035f), B(-0.22f, 0.0f, 0.18f, 0.02f, Steel, d: 0.03f), B(-0.31f, -0.02f, 0.02f, 0.07f, Steel, d: 0.04f)],
        "4AssaultRifle" => [B(-0.02f, 0.01f, 0.30f, 0.08f, Olive), B(0.22f, 0.015f, 0.2f, 0.06f, Dark), R(0.40f, 0.02f, 0.2f, 0.022f, Dark), B(0.06f, -0.11f, 0.06f, 0.17f, Steel, 14f, 0.035f), B(-0.08f, -0.07f, 0.04f, 0.09f, Dark, -16f, 0.035f), B(-0.30f, -0.015f, 0.24f, 0.075f, Olive, -5f, 0.045f), B(0.0f, 0.07f, 0.1f, 0.03f, Dark, d: 0.02f)],
        "9AutoShotgun" => [B(0.0f, 0.0f, 0.34f, 0.10f, Sand), R(0.32f, 0.02f, 0.32f, 0.04f, Steel), D(0.06f, -0.10f, 0.15f, 0.07f, Dark), B(-0.12f, -0.08f, 0.045f, 0.1f, Dark, -15f, 0.035f), B(-0.32f, -0.02f, 0.26f, 0.08f, Sand, -4f, 0.05f), B(0.05f, 0.07f, 0.2f, 0.025f, Dark, d: 0.02f)],
        "10HeavyMachineGun" => [B(-0.04f, 0.02f, 0.34f, 0.11f, Steel, d: 0.07f), R(0.34f, 0.03f, 0.46f, 0.06f, Dark), R(0.62f, 0.03f, 0.1f, 0.03f, Steel), B(-0.02f, -0.10f, 0.14f, 0.1f, Olive, d: 0.09f), B(0.30f, -0.09f, 0.02f, 0.18f, Steel, 20f, 0.02f), B(0.30f, -0.09f, 0.02f, 0.18f, Steel, -20f, 0.02f), B(-0.34f, -0.01f, 0.26f, 0.08f, Steel, -4f, 0.05f), B(-0.14f, -0.07f, 0.04f, 0.08f, Dark, -14f, 0.035f)],
        "7GatlingGun" => [.. Barrels(), D(0.14f, 0.02f, 0.13f, 0.13f, Steel), D(0.50f, 0.02f, 0.12f, 0.04f, Steel), B(-0.12f, 0.02f, 0.22f, 0.16f, Dark, d: 0.12f), B(-0.12f, -0.13f, 0.16f, 0.1f, Brass, d: 0.1f), B(-0.06f, 0.13f, 0.2f, 0.03f, Steel, d: 0.03f), B(-0.26f, 0.0f, 0.04f, 0.14f, Dark, d: 0.04f)],
        "5GrenadeThrow" => [O(0f, 0f, 0.10f, Olive), R(0f, 0.06f, 0.025f, 0.03f, Steel), B(-0.025f, 0.03f, 0.012f, 0.06f, Steel, -10f, 0.012f), new(Drum, new(0f, 0.085f, 0f), new(0.02f, 0.02f, 0.005f), Brass)],
        "8AssaultSniper" => [B(-0.05f, 0.01f, 0.30f, 0.08f, Dark), R(0.34f, 0.025f, 0.46f, 0.024f, Steel), R(0.60f, 0.025f, 0.06f, 0.04f, Dark), R(0.0f, 0.11f, 0.26f, 0.05f, Dark), B(0.0f, 0.07f, 0.04f, 0.04f, Steel, d: 0.02f), B(0.02f, -0.10f, 0.05f, 0.12f, Steel, 6f, 0.035f), B(-0.10f, -0.07f, 0.04f, 0.09f, Dark, -16f, 0.035f), B(-0.38f, -0.01f, 0.3f, 0.09f, Sand, -3f, 0.05f)],
        "11GrenadeLauncherGun123" => [R(0.20f, 0.02f, 0.34f, 0.085f, Olive), D(-0.02f, 0.0f, 0.15f, 0.1f, Steel), B(-0.14f, -0.08f, 0.045f, 0.1f, Dark, -14f, 0.035f), B(-0.32f, -0.01f, 0.26f, 0.07f, Dark, -4f, 0.05f), B(0.12f, 0.08f, 0.12f, 0.03f, Dark, d: 0.02f), B(0.18f, -0.06f, 0.04f, 0.06f, Dark, 10f, 0.035f)],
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

    private static GunPart[] Barrels()
    {
        var rods = new GunPart[6];
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            rods[i] = R(0.36f, 0.02f + 0.04f * MathF.Cos(a), 0.50f, 0.025f, i % 2 == 0 ? Steel : Dark, 0.04f * MathF.Sin(a));
        }
        return rods;
    }
}
