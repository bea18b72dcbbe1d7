using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Levels;

/// <summary>The three environments' looks, as data.</summary>
public static class EnvironmentPalettes
{
    /// <summary>A research station: cold white and cyan, bright interiors, light fog.</summary>
    public static readonly EnvironmentPalette Pool = new()
    {
        Environment = LevelEnvironment.Pool,
        Floor = Color.FromHex("#7D8B96"), Wall = Color.FromHex("#C9D3DA"), Glass = Color.FromHex("#9FE8FF55"),
        Water = Color.FromHex("#1FB7D6"), WaterGlow = Color.FromHex("#1A8FB0"), Catwalk = Color.FromHex("#6E7C86"),
        Cover = Color.FromHex("#9AA8B2"), Pillar = Color.FromHex("#E4EAEE"), Prop = Color.FromHex("#2F5F78"),
        Trim = Color.FromHex("#3C4A55"), Glow = Color.FromHex("#9FF4FF"), Foliage = Color.FromHex("#3E6E5A"),
        Sun = Color.FromHex("#F2FBFF"), SunIntensity = 0.8f, SunPitch = 60f, SunYaw = 30f,
        Lamp = Color.FromHex("#CFF6FF"), LampIntensity = 0.7f,
        Ambient = Color.FromHex("#56636E"), Sky = Color.FromHex("#D8EEF5"),
        Fog = FogMode.Linear, FogColor = Color.FromHex("#D8EEF5"), FogStart = 35f, FogEnd = 140f,
    };

    /// <summary>A desert installation: warm sand and orange, a low sun, dust haze.</summary>
    public static readonly EnvironmentPalette Turren = new()
    {
        Environment = LevelEnvironment.Turren,
        Floor = Color.FromHex("#C9A66B"), Wall = Color.FromHex("#B5835A"), Glass = Color.FromHex("#FFD9A055"),
        Water = Color.FromHex("#3C8C8C"), WaterGlow = Color.FromHex("#1E4A4A"), Catwalk = Color.FromHex("#7A5C3E"),
        Cover = Color.FromHex("#A9864E"), Pillar = Color.FromHex("#9C6B43"), Prop = Color.FromHex("#D9782E"),
        Trim = Color.FromHex("#6E5A44"), Glow = Color.FromHex("#FFC070"), Foliage = Color.FromHex("#7A7A3A"),
        Sun = Color.FromHex("#FFC27A"), SunIntensity = 1.2f, SunPitch = 18f, SunYaw = -60f,
        Lamp = Color.FromHex("#FFB060"), LampIntensity = 0.8f,
        Ambient = Color.FromHex("#8A6A4A"), Sky = Color.FromHex("#E9B77C"), SkyZenith = Color.FromHex("#5E8DBA"),
        Fog = FogMode.Linear, FogColor = Color.FromHex("#D9A877"), FogStart = 15f, FogEnd = 90f,
    };

    /// <summary>A forest outpost at night: deep green and blue under a high moon, warm lanterns, a thin blue haze that leaves a figure readable at 30 m.</summary>
    public static readonly EnvironmentPalette Forest = new()
    {
        Environment = LevelEnvironment.Forest,
        Floor = Color.FromHex("#2F4A2E"), Wall = Color.FromHex("#3A4A3C"), Glass = Color.FromHex("#8FB8FF44"),
        Water = Color.FromHex("#1C3F5E"), WaterGlow = Color.FromHex("#0E2A44"), Catwalk = Color.FromHex("#4A3A2A"),
        Cover = Color.FromHex("#5A5E58"), Pillar = Color.FromHex("#4B3826"), Prop = Color.FromHex("#3B2A1C"),
        Trim = Color.FromHex("#2A2018"), Glow = Color.FromHex("#FFC878"), Foliage = Color.FromHex("#1F4A32"),
        Sun = Color.FromHex("#9DB2E8"), SunIntensity = 0.8f, SunPitch = 38f, SunYaw = 120f,
        Lamp = Color.FromHex("#FFD59A"), LampIntensity = 1.1f,
        Ambient = Color.FromHex("#4A5E76"), Sky = Color.FromHex("#1F3048"), SkyZenith = Color.FromHex("#060B16"), Stars = 320,
        Fog = FogMode.Exponential, FogColor = Color.FromHex("#293D56"), FogDensity = 0.018f,
    };
}
