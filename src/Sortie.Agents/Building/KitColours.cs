using Sortie.Engine.Rendering;

namespace Sortie.Agents.Building;

/// <summary>The colours of a soldier's kit, baked into its part meshes; a uniform per side or environment.</summary>
public readonly record struct KitColours(Color Jacket, Color Vest, Color Trousers, Color Helmet, Color Skin, Color Leather, Color Gun)
{
    /// <summary>Olive fatigues, a dark vest and helmet.</summary>
    public static readonly KitColours Default = new(
        Jacket: new Color(0.32f, 0.38f, 0.26f), Vest: new Color(0.2f, 0.22f, 0.18f), Trousers: new Color(0.26f, 0.28f, 0.22f),
        Helmet: new Color(0.24f, 0.27f, 0.2f), Skin: new Color(0.78f, 0.6f, 0.48f), Leather: new Color(0.1f, 0.1f, 0.1f),
        Gun: new Color(0.13f, 0.13f, 0.14f));

    /// <summary>The colour a little darker or lighter (1 unchanged), for seams, pouches and highlights.</summary>
    public static Color Shade(Color c, float by) => new(MathF.Min(c.R * by, 1f), MathF.Min(c.G * by, 1f), MathF.Min(c.B * by, 1f), c.A);
}
