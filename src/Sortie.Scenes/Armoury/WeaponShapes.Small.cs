namespace Sortie.Scenes.Armoury;

public static partial class WeaponShapes
{
    // A clip-point fighting knife: ground edge, fuller, guard, a grip with inlaid panels and pommel.
    private static GunPart[] Knife() =>
    [
        P(Bright, 0.008f, -0.03f, -0.005f, 0.215f, -0.005f, 0.235f, 0.008f, 0.205f, 0.022f, -0.03f, 0.022f),
        P(Worn, 0.0055f, -0.03f, -0.022f, 0.17f, -0.022f, 0.215f, -0.005f, -0.03f, -0.005f),
        B(0.06f, 0.01f, 0.14f, 0.006f, Metal, d: 0.0085f),
        B(-0.04f, 0.0f, 0.018f, 0.085f, Metal, d: 0.026f),
        P(Olive, 0.028f, -0.17f, -0.02f, -0.049f, -0.016f, -0.049f, 0.016f, -0.17f, 0.02f, -0.175f, 0.0f),
        P(Ranger, 0.031f, -0.16f, -0.012f, -0.06f, -0.01f, -0.06f, 0.01f, -0.16f, 0.012f),
        B(-0.185f, 0.0f, 0.026f, 0.046f, Metal, d: 0.032f),
        R(-0.2f, 0.0f, 0.008f, 0.02f, Worn),
    ];

    // A fragmentation grenade: body, fuse head, the spoon down its side and the pull ring.
    private static GunPart[] Grenade() =>
    [
        O(0f, 0f, 0.1f, Olive),
        V(0f, 0f, 0.014f, 0.103f, Ranger),
        V(0f, 0.058f, 0.03f, 0.034f, Worn),
        V(0f, 0.077f, 0.012f, 0.024f, Metal),
        B(-0.022f, 0.075f, 0.04f, 0.01f, Worn, -8f, 0.02f),
        B(-0.044f, 0.04f, 0.01f, 0.07f, Worn, -12f, 0.018f),
        D(0.022f, 0.08f, 0.028f, 0.005f, Worn, 0.012f),
        D(0.022f, 0.08f, 0.016f, 0.006f, Polymer, 0.012f),
    ];
}
