namespace Sortie.Scenes.Armoury;

public static partial class WeaponShapes
{
    // A belt-fed machine gun: ventilated barrel jacket, carry handle, bipod, an olive ammunition box feeding a brass belt.
    private static GunPart[] HeavyMachineGun()
    {
        List<GunPart> parts =
        [
            B(-0.04f, 0.02f, 0.34f, 0.11f, Metal, d: 0.07f),
            P(Worn, 0.066f, -0.15f, 0.075f, 0.08f, 0.075f, 0.08f, 0.088f, 0.06f, 0.096f, -0.13f, 0.096f, -0.15f, 0.088f),
            B(-0.14f, 0.03f, 0.1f, 0.03f, Polymer, d: 0.074f),
            // Jacket, barrel, gas cylinder and flash hider.
            R(0.24f, 0.03f, 0.22f, 0.07f, Metal),
            R(0.46f, 0.03f, 0.22f, 0.04f, Worn),
            R(0.29f, -0.02f, 0.28f, 0.024f, Metal),
            R(0.63f, 0.03f, 0.08f, 0.036f, Metal),
            B(0.55f, 0.06f, 0.012f, 0.03f, Metal, d: 0.012f),
            // Carry handle over the jacket.
            B(0.18f, 0.09f, 0.14f, 0.012f, Polymer, d: 0.022f),
            B(0.125f, 0.075f, 0.012f, 0.03f, Metal, d: 0.02f),
            B(0.235f, 0.075f, 0.012f, 0.03f, Metal, d: 0.02f),
            // Bipod, splayed.
            B(0.44f, -0.01f, 0.03f, 0.03f, Metal, d: 0.05f),
            V(0.455f, -0.09f, 0.16f, 0.012f, Worn, 0.03f, 70f),
            V(0.455f, -0.09f, 0.16f, 0.012f, Worn, -0.03f, 70f),
            B(0.485f, -0.168f, 0.03f, 0.012f, Polymer, d: 0.02f, z: 0.03f),
            B(0.485f, -0.168f, 0.03f, 0.012f, Polymer, d: 0.02f, z: -0.03f),
            // Ammunition box and the belt into the feed tray.
            B(-0.02f, -0.1f, 0.14f, 0.1f, Olive, d: 0.09f),
            B(-0.02f, -0.056f, 0.145f, 0.012f, Ranger, d: 0.094f),
            B(-0.02f, -0.1f, 0.05f, 0.02f, Metal, d: 0.094f),
            // Guard, grip, stock.
            P(Polymer, 0.038f, -0.12f, -0.035f, -0.16f, -0.035f, -0.19f, -0.125f, -0.15f, -0.132f),
            P(Polymer, 0.05f, -0.21f, 0.07f, -0.21f, -0.03f, -0.46f, -0.06f, -0.46f, 0.045f),
            P(Metal, 0.054f, -0.458f, 0.047f, -0.472f, 0.047f, -0.472f, -0.062f, -0.458f, -0.062f),
            B(-0.33f, 0.055f, 0.14f, 0.006f, Worn, 2f, 0.052f),
        ];
        parts.AddRange(TriggerGuard(-0.09f, -0.035f, 0.05f, 0.032f, Metal, Worn));
        for (int i = 0; i < 4; i++) parts.Add(D(0.16f + i * 0.05f, 0.03f, 0.018f, 0.072f, Polymer));
        for (int i = 0; i < 5; i++) parts.Add(B(-0.075f + i * 0.012f, -0.04f + i * 0.003f, 0.009f, 0.03f, Brass, 20f, 0.012f, 0.05f));
        parts.AddRange(Row(3, 0.62f, 0.018f, 0.03f, 0.006f, 0.038f, Polymer, 0.02f));
        return parts.ToArray();
    }

    // A six-barrel rotary gun: clamps round the barrels, motor and housing, spade grips and an ammunition chute.
    private static GunPart[] GatlingGun()
    {
        var parts = new List<GunPart>();
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            parts.Add(R(0.36f, 0.02f + 0.04f * MathF.Cos(a), 0.50f, 0.024f, i % 2 == 0 ? Worn : Metal, 0.04f * MathF.Sin(a)));
        }
        parts.AddRange(
        [
            R(0.365f, 0.02f, 0.51f, 0.03f, Polymer),
            R(0.56f, 0.02f, 0.018f, 0.118f, Metal),
            R(0.38f, 0.02f, 0.022f, 0.118f, Metal),
            R(0.14f, 0.02f, 0.1f, 0.13f, Metal),
            R(0.085f, 0.02f, 0.012f, 0.142f, Worn),
            // Housing, its lid and the motor beneath.
            B(-0.07f, 0.02f, 0.22f, 0.16f, Metal, d: 0.12f),
            B(-0.07f, 0.105f, 0.2f, 0.012f, Polymer, d: 0.1f),
            .. Row(5, -0.15f, 0.04f, 0.113f, 0.006f, 0.006f, Worn, 0.09f),
            B(-0.15f, 0.125f, 0.012f, 0.02f, Worn, d: 0.012f),
            R(-0.02f, -0.075f, 0.16f, 0.05f, Worn),
            R(0.07f, -0.075f, 0.02f, 0.054f, Polymer),
            // Carry handle.
            B(0.0f, 0.14f, 0.16f, 0.014f, Polymer, d: 0.024f),
            B(-0.07f, 0.123f, 0.014f, 0.03f, Metal, d: 0.022f),
            B(0.07f, 0.123f, 0.014f, 0.03f, Metal, d: 0.022f),
            // Spade grips behind the housing and the trigger bar between them.
            B(-0.2f, 0.02f, 0.04f, 0.012f, Metal, d: 0.1f),
            B(-0.2f, 0.02f, 0.03f, 0.1f, Metal, d: 0.016f, z: 0.045f),
            B(-0.2f, 0.02f, 0.03f, 0.1f, Metal, d: 0.016f, z: -0.045f),
            B(-0.245f, 0.02f, 0.028f, 0.14f, Polymer, -6f, 0.032f, 0.045f),
            B(-0.245f, 0.02f, 0.028f, 0.14f, Polymer, -6f, 0.032f, -0.045f),
            B(-0.22f, 0.07f, 0.012f, 0.012f, Worn, d: 0.07f),
            // Ammunition chute down into the box, brass showing.
            B(-0.08f, -0.1f, 0.05f, 0.06f, Olive, 20f, 0.05f, 0.05f),
            B(-0.1f, -0.145f, 0.17f, 0.07f, Olive, d: 0.1f),
            B(-0.1f, -0.11f, 0.172f, 0.01f, Ranger, d: 0.102f),
            B(-0.07f, -0.075f, 0.03f, 0.02f, Brass, 20f, 0.052f, 0.05f),
        ]);
        return parts.ToArray();
    }

    // A six-shot revolving launcher: fat barrel with a dark bore, fluted cylinder, reflex sight, fore grip and folding stock.
    private static GunPart[] GrenadeLauncher()
    {
        List<GunPart> parts =
        [
            R(0.2f, 0.02f, 0.3f, 0.08f, Olive),
            R(0.34f, 0.02f, 0.04f, 0.088f, Metal),
            R(0.362f, 0.02f, 0.006f, 0.058f, Polymer),
            R(0.1f, 0.02f, 0.04f, 0.09f, Metal),
            // Cylinder between the frame's straps.
            R(-0.02f, 0.0f, 0.14f, 0.125f, Metal),
            R(-0.02f, 0.0f, 0.144f, 0.04f, Worn),
            R(-0.093f, 0.0f, 0.006f, 0.07f, Polymer),
            B(-0.02f, 0.07f, 0.2f, 0.014f, Metal, d: 0.04f),
            B(-0.02f, -0.07f, 0.2f, 0.014f, Metal, d: 0.04f),
            B(-0.1f, 0.0f, 0.014f, 0.14f, Metal, d: 0.04f),
            // Reflex sight on the top strap.
            B(0.0f, 0.086f, 0.06f, 0.018f, Polymer, d: 0.032f),
            P(Polymer, 0.034f, 0.01f, 0.094f, 0.03f, 0.094f, 0.03f, 0.138f, 0.018f, 0.138f),
            B(0.03f, 0.116f, 0.003f, 0.036f, Lens, d: 0.026f),
            // Fore grip, guard and pistol grip.
            P(Polymer, 0.036f, 0.2f, -0.02f, 0.24f, -0.02f, 0.235f, -0.11f, 0.205f, -0.115f),
            .. Row(3, 0.22f, 0.0f, -0.05f, 0.044f, 0.004f, Metal, 0.038f),
            P(Polymer, 0.038f, -0.14f, -0.05f, -0.18f, -0.05f, -0.2f, -0.135f, -0.16f, -0.14f),
            // The frame runs back over the grip to the stock's hinge; folding stock: frame bars and a pad.
            B(-0.165f, -0.02f, 0.13f, 0.06f, Metal, d: 0.042f),
            B(-0.24f, -0.03f, 0.05f, 0.06f, Metal, d: 0.046f),
            B(-0.34f, 0.02f, 0.18f, 0.014f, Metal, 2f, 0.04f),
            B(-0.34f, -0.07f, 0.18f, 0.014f, Metal, -10f, 0.04f),
            P(Olive, 0.05f, -0.43f, 0.04f, -0.452f, 0.04f, -0.452f, -0.1f, -0.43f, -0.095f),
        ];
        parts.AddRange(TriggerGuard(-0.12f, -0.05f, 0.05f, 0.034f, Metal, Worn));
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f + MathF.PI / 6f;
            parts.Add(R(-0.02f, 0.057f * MathF.Cos(a), 0.12f, 0.018f, Polymer, 0.057f * MathF.Sin(a)));
        }
        return parts.ToArray();
    }
}
