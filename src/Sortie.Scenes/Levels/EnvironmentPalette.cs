using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Levels;

/// <summary>
/// The look of an environment: surface colours, the sun, the lamps, ambient light and fog. One
/// instance per environment; its materials are made once, on first use, and shared by every level
/// of that environment.
/// </summary>
public sealed class EnvironmentPalette
{
    public required LevelEnvironment Environment { get; init; }
    public required Color Floor { get; init; }
    public required Color Wall { get; init; }
    public required Color Glass { get; init; }
    public required Color Water { get; init; }
    public required Color WaterGlow { get; init; }
    public required Color Catwalk { get; init; }
    public required Color Cover { get; init; }
    public required Color Pillar { get; init; }
    public required Color Prop { get; init; }

    /// <summary>Skirting, caps, rims and frames.</summary>
    public required Color Trim { get; init; }

    /// <summary>Light strips, screens and lamp glass.</summary>
    public required Color Glow { get; init; }

    /// <summary>Leaves and moss on trees and rocks.</summary>
    public required Color Foliage { get; init; }
    public required Color Sun { get; init; }
    public required float SunIntensity { get; init; }

    /// <summary>Degrees below the horizon the sun shines from (a low sun is a small number).</summary>
    public required float SunPitch { get; init; }
    public required float SunYaw { get; init; }
    public required Color Lamp { get; init; }
    public required float LampIntensity { get; init; }
    public required Color Ambient { get; init; }
    public required Color Sky { get; init; }
    /// <summary>The open sky straight up (a gradient from <see cref="Sky"/> at the horizon); none under a roof.</summary>
    public Color? SkyZenith { get; init; }
    public int Stars { get; init; }
    public required FogMode Fog { get; init; }
    public required Color FogColor { get; init; }
    public float FogStart { get; init; }
    public float FogEnd { get; init; }
    public float FogDensity { get; init; }

    private LevelMaterials? materials;

    /// <summary>The environment's materials, made on first use.</summary>
    public LevelMaterials Materials
    {
        get
        {
            if (materials == null) Interlocked.CompareExchange(ref materials, new LevelMaterials(this), null);
            return materials;
        }
    }

    public static EnvironmentPalette For(LevelEnvironment env) => env switch
    {
        LevelEnvironment.Pool => EnvironmentPalettes.Pool,
        LevelEnvironment.Turren => EnvironmentPalettes.Turren,
        _ => EnvironmentPalettes.Forest,
    };
}
