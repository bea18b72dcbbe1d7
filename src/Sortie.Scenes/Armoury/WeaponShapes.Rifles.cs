namespace Sortie.Scenes.Armoury;

public static partial class WeaponShapes
{
    // A long-stroke rifle: olive furniture, a curved magazine, gas tube over the barrel, front sight post and brake.
    private static GunPart[] AssaultRifle() =>
    [
        // Receiver and its ribbed dust cover.
        B(-0.02f, 0.01f, 0.28f, 0.07f, Metal),
        P(Worn, 0.044f, -0.16f, 0.045f, 0.10f, 0.045f, 0.10f, 0.058f, -0.14f, 0.064f, -0.158f, 0.058f),
        B(0.14f, 0.015f, 0.04f, 0.06f, Metal, d: 0.046f),
        B(0.125f, 0.054f, 0.04f, 0.016f, Metal, d: 0.03f),
        B(0.06f, 0.028f, 0.022f, 0.008f, Worn, d: 0.07f),
        B(-0.04f, 0.002f, 0.09f, 0.008f, Worn, -3f, 0.054f),
        B(0.08f, -0.018f, 0.03f, 0.012f, Polymer, d: 0.056f),
        // Handguard, gas tube, barrel, front sight and muzzle brake.
        P(Olive, 0.054f, 0.16f, -0.03f, 0.35f, -0.02f, 0.36f, 0.0f, 0.36f, 0.02f, 0.16f, 0.022f),
        P(Olive, 0.042f, 0.17f, 0.03f, 0.33f, 0.03f, 0.33f, 0.05f, 0.32f, 0.058f, 0.18f, 0.058f, 0.17f, 0.05f),
        .. Row(3, 0.20f, 0.05f, -0.005f, 0.02f, 0.006f, Polymer, 0.056f),
        R(0.39f, 0.043f, 0.11f, 0.018f, Worn),
        B(0.44f, 0.032f, 0.026f, 0.036f, Metal, d: 0.03f),
        R(0.40f, 0.018f, 0.14f, 0.02f, Worn),
        P(Metal, 0.022f, 0.455f, 0.022f, 0.485f, 0.022f, 0.48f, 0.055f, 0.462f, 0.055f),
        B(0.471f, 0.066f, 0.005f, 0.022f, Worn, d: 0.005f),
        R(0.50f, 0.018f, 0.04f, 0.03f, Metal),
        B(0.505f, 0.018f, 0.008f, 0.034f, Polymer, d: 0.02f),
        // Magazine, curving forward.
        P(Metal, 0.04f, 0.035f, -0.025f, 0.097f, -0.025f, 0.11f, -0.095f, 0.05f, -0.098f),
        P(Metal, 0.04f, 0.05f, -0.098f, 0.11f, -0.095f, 0.14f, -0.162f, 0.082f, -0.168f),
        P(Worn, 0.043f, 0.078f, -0.164f, 0.142f, -0.158f, 0.145f, -0.168f, 0.082f, -0.176f),
        B(0.08f, -0.06f, 0.035f, 0.006f, Worn, -10f, 0.042f),
        // Trigger guard, trigger and pistol grip.
        .. TriggerGuard(0.005f, -0.025f, 0.05f, 0.035f, Metal, Worn),
        P(Olive, 0.036f, -0.04f, -0.025f, -0.085f, -0.025f, -0.125f, -0.118f, -0.082f, -0.125f),
        // Stock and its butt plate.
        P(Olive, 0.046f, -0.16f, 0.042f, -0.16f, -0.03f, -0.42f, -0.085f, -0.425f, 0.012f),
        P(Polymer, 0.05f, -0.415f, 0.015f, -0.425f, 0.015f, -0.432f, -0.09f, -0.422f, -0.09f),
        B(-0.27f, -0.02f, 0.05f, 0.006f, Worn, -12f, 0.05f),
    ];

    // A roller-locked submachine gun: slim handguard, curved magazine ahead of the grip, sight drum and a sliding stock.
    private static GunPart[] SubMachineGun() =>
    [
        B(0f, 0.012f, 0.24f, 0.056f, Metal, d: 0.046f),
        R(0.0f, 0.036f, 0.24f, 0.04f, Metal),
        R(0.16f, 0.04f, 0.09f, 0.018f, Worn),
        P(Polymer, 0.05f, 0.12f, -0.028f, 0.21f, -0.02f, 0.215f, 0.03f, 0.12f, 0.03f),
        .. Row(3, 0.14f, 0.025f, 0.0f, 0.008f, 0.04f, Metal, 0.052f),
        R(0.23f, 0.012f, 0.05f, 0.022f, Worn),
        R(0.255f, 0.012f, 0.012f, 0.026f, Metal),
        // Front sight ring and post, rear sight drum.
        B(0.205f, 0.06f, 0.016f, 0.03f, Metal, d: 0.024f),
        B(0.205f, 0.066f, 0.02f, 0.004f, Worn, d: 0.026f),
        D(-0.095f, 0.062f, 0.022f, 0.03f, Worn),
        B(-0.095f, 0.05f, 0.014f, 0.012f, Metal, d: 0.018f),
        // Curved magazine, its well and release.
        P(Metal, 0.034f, 0.045f, -0.016f, 0.085f, -0.016f, 0.092f, -0.09f, 0.055f, -0.09f),
        P(Metal, 0.034f, 0.055f, -0.09f, 0.092f, -0.09f, 0.12f, -0.168f, 0.085f, -0.175f),
        B(0.065f, -0.02f, 0.05f, 0.016f, Worn, d: 0.05f),
        B(0.03f, -0.038f, 0.01f, 0.012f, Polymer, d: 0.054f),
        // Trigger group, guard and grip.
        B(-0.05f, -0.028f, 0.1f, 0.026f, Polymer, d: 0.044f),
        .. TriggerGuard(-0.03f, -0.04f, 0.05f, 0.03f, Polymer, Worn),
        P(Polymer, 0.036f, -0.07f, -0.04f, -0.11f, -0.04f, -0.135f, -0.12f, -0.1f, -0.126f),
        .. Row(3, -0.11f, 0.012f, -0.085f, 0.004f, 0.04f, Metal, 0.038f),
        // Sliding stock, pushed in: two rails and a butt plate.
        R(-0.18f, 0.03f, 0.12f, 0.012f, Metal, 0.014f),
        R(-0.18f, 0.03f, 0.12f, 0.012f, Metal, -0.014f),
        R(-0.18f, -0.005f, 0.12f, 0.012f, Metal),
        P(Polymer, 0.05f, -0.235f, 0.045f, -0.25f, 0.045f, -0.26f, -0.04f, -0.235f, -0.04f),
        B(-0.14f, 0.013f, 0.03f, 0.05f, Metal, d: 0.042f),
    ];

    // A marksman's semi-automatic: scope on a rail, vented handguard, brake, and a stock with a cheek rest.
    private static GunPart[] AssaultSniper()
    {
        List<GunPart> parts =
        [
            B(-0.04f, 0.012f, 0.24f, 0.066f, Metal),
            B(0.02f, 0.052f, 0.30f, 0.014f, Metal, d: 0.028f),
            B(-0.02f, 0.028f, 0.05f, 0.02f, Worn, d: 0.052f),
            // Scope: eyepiece, tube, turrets, objective bell and the glass at each end.
            R(-0.11f, 0.105f, 0.06f, 0.044f, Metal),
            R(-0.075f, 0.105f, 0.02f, 0.036f, Polymer),
            R(0.01f, 0.105f, 0.16f, 0.03f, Metal),
            R(0.105f, 0.105f, 0.03f, 0.04f, Metal),
            R(0.15f, 0.105f, 0.07f, 0.054f, Metal),
            R(0.186f, 0.105f, 0.004f, 0.046f, Lens),
            R(-0.141f, 0.105f, 0.003f, 0.034f, Lens),
            V(0.01f, 0.128f, 0.022f, 0.024f, Worn),
            D(0.01f, 0.105f, 0.024f, 0.05f, Worn),
            B(-0.04f, 0.072f, 0.018f, 0.03f, Polymer, d: 0.034f),
            B(0.07f, 0.072f, 0.018f, 0.03f, Polymer, d: 0.034f),
            // Handguard, barrel and muzzle brake.
            P(Ranger, 0.05f, 0.08f, -0.028f, 0.33f, -0.02f, 0.34f, 0.0f, 0.34f, 0.04f, 0.08f, 0.044f),
            R(0.46f, 0.02f, 0.26f, 0.022f, Worn),
            R(0.60f, 0.02f, 0.06f, 0.036f, Metal),
            B(0.595f, 0.02f, 0.012f, 0.042f, Polymer, d: 0.02f),
            B(0.615f, 0.02f, 0.012f, 0.042f, Polymer, d: 0.02f),
            // Box magazine, guard, grip.
            P(Metal, 0.036f, 0.0f, -0.02f, 0.06f, -0.02f, 0.068f, -0.1f, 0.008f, -0.104f),
            B(0.038f, -0.104f, 0.066f, 0.01f, Worn, -4f, 0.04f),
            .. TriggerGuard(-0.065f, -0.021f, 0.05f, 0.034f, Metal, Worn),
            P(Polymer, 0.036f, -0.09f, -0.02f, -0.13f, -0.02f, -0.165f, -0.11f, -0.125f, -0.118f),
            // Stock with its cheek rest and pad.
            P(Ranger, 0.048f, -0.16f, 0.044f, -0.16f, -0.02f, -0.36f, -0.07f, -0.52f, -0.1f, -0.52f, 0.035f),
            P(Polymer, 0.042f, -0.42f, 0.035f, -0.26f, 0.035f, -0.28f, 0.07f, -0.41f, 0.07f),
            P(Polymer, 0.052f, -0.518f, 0.04f, -0.532f, 0.04f, -0.535f, -0.105f, -0.52f, -0.105f),
            B(-0.45f, -0.10f, 0.03f, 0.012f, Worn, -8f, 0.04f),
        ];
        parts.AddRange(Row(4, 0.12f, 0.05f, 0.026f, 0.026f, 0.006f, Polymer, 0.052f));
        parts.AddRange(Row(7, -0.1f, 0.035f, 0.055f, 0.006f, 0.016f, Polymer, 0.03f));
        return parts.ToArray();
    }
}
