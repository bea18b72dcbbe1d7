namespace Sortie.Scenes.Armoury;

public static partial class WeaponShapes
{
    // A pump gun: steel receiver, long barrel over its magazine tube, a grooved wooden slide and stock, a bead at the muzzle.
    private static GunPart[] PumpShotgun() =>
    [
        P(Metal, 0.05f, -0.11f, -0.035f, 0.07f, -0.035f, 0.07f, 0.036f, -0.06f, 0.042f, -0.11f, 0.03f),
        B(-0.02f, 0.018f, 0.06f, 0.022f, Polymer, d: 0.052f),
        B(-0.02f, 0.04f, 0.16f, 0.006f, Worn, d: 0.02f),
        B(0.0f, -0.006f, 0.09f, 0.006f, Worn, d: 0.052f),
        R(0.34f, 0.02f, 0.54f, 0.03f, Worn),
        R(0.605f, 0.02f, 0.012f, 0.036f, Metal),
        O(0.596f, 0.04f, 0.008f, Brass),
        B(0.34f, 0.038f, 0.5f, 0.004f, Metal, d: 0.008f),
        R(0.28f, -0.014f, 0.42f, 0.026f, Metal),
        R(0.495f, -0.014f, 0.018f, 0.03f, Worn),
        B(0.46f, 0.003f, 0.02f, 0.046f, Metal, d: 0.03f),
        // The slide, grooved.
        P(Wood, 0.05f, 0.14f, -0.034f, 0.32f, -0.034f, 0.33f, -0.024f, 0.33f, 0.008f, 0.32f, 0.012f, 0.14f, 0.012f, 0.13f, 0.0f, 0.13f, -0.024f),
        .. Row(6, 0.16f, 0.028f, -0.011f, 0.006f, 0.036f, Grip, 0.052f),
        R(0.105f, -0.014f, 0.05f, 0.02f, Worn),
        .. TriggerGuard(-0.055f, -0.035f, 0.06f, 0.036f, Metal, Worn),
        // Stock with a grip swell and a recoil pad.
        P(Wood, 0.046f, -0.11f, 0.03f, -0.11f, -0.034f, -0.17f, -0.07f, -0.48f, -0.1f, -0.49f, 0.004f, -0.2f, 0.026f),
        P(Polymer, 0.05f, -0.488f, 0.006f, -0.503f, 0.006f, -0.503f, -0.1f, -0.478f, -0.102f),
        B(-0.36f, -0.086f, 0.03f, 0.01f, Worn, -5f, 0.03f),
    ];

    // A drum-fed automatic shotgun: green body with a ribbed top rail, vented shroud, drum magazine and heavy brake.
    private static GunPart[] AutoShotgun()
    {
        List<GunPart> parts =
        [
            B(-0.02f, 0.015f, 0.3f, 0.09f, Ranger, d: 0.06f),
            B(-0.02f, 0.07f, 0.26f, 0.016f, Metal, d: 0.032f),
            B(0.0f, 0.015f, 0.1f, 0.024f, Polymer, d: 0.064f),
            B(0.05f, 0.04f, 0.03f, 0.01f, Worn, d: 0.07f),
            // Shroud, barrel and brake, with the front and rear sights.
            P(Metal, 0.05f, 0.13f, -0.025f, 0.34f, -0.015f, 0.36f, 0.0f, 0.36f, 0.04f, 0.13f, 0.055f),
            R(0.40f, 0.018f, 0.1f, 0.032f, Worn),
            R(0.465f, 0.018f, 0.05f, 0.048f, Metal),
            B(0.342f, 0.065f, 0.012f, 0.03f, Metal, d: 0.016f),
            B(-0.12f, 0.084f, 0.03f, 0.014f, Metal, d: 0.03f),
            // Drum magazine with its hub and winding key.
            B(0.06f, -0.035f, 0.06f, 0.03f, Metal, d: 0.05f),
            D(0.06f, -0.1f, 0.15f, 0.07f, Metal),
            D(0.06f, -0.1f, 0.12f, 0.074f, Polymer),
            D(0.06f, -0.1f, 0.05f, 0.08f, Worn),
            B(0.06f, -0.1f, 0.008f, 0.04f, Metal, d: 0.084f),
            // Guard, grip, stock and pad.
            P(Polymer, 0.038f, -0.1f, -0.03f, -0.14f, -0.03f, -0.175f, -0.12f, -0.135f, -0.128f),
            P(Ranger, 0.05f, -0.17f, 0.055f, -0.17f, -0.03f, -0.44f, -0.075f, -0.44f, 0.035f),
            P(Polymer, 0.054f, -0.438f, 0.037f, -0.455f, 0.037f, -0.455f, -0.08f, -0.438f, -0.078f),
            B(-0.3f, -0.05f, 0.1f, 0.018f, Polymer, -9f, 0.052f),
        ];
        parts.AddRange(TriggerGuard(-0.07f, -0.03f, 0.05f, 0.032f, Metal, Worn));
        parts.AddRange(Row(6, -0.12f, 0.04f, 0.077f, 0.012f, 0.004f, Polymer, 0.034f));
        parts.AddRange(Row(4, 0.17f, 0.045f, 0.018f, 0.022f, 0.012f, Polymer, 0.052f));
        parts.AddRange(Row(2, 0.457f, 0.018f, 0.018f, 0.008f, 0.05f, Polymer, 0.03f));
        return parts.ToArray();
    }
}
