namespace Sortie.Engine.Rendering;

public enum FogMode { None, Linear, Exponential }

/// <summary>
/// A scene's look: ambient light, sky (clear) colour and fog. Put one on an object of the scene; the
/// newest active one wins, and without any the runtime's default is used.
/// </summary>
public class RenderSettings : RenderComponent
{
    private static readonly object DefaultKey = new();

    public Color AmbientColor { get; set; } = new(0.35f, 0.37f, 0.42f);
    public Color SkyColor { get; set; } = new(0.53f, 0.66f, 0.82f);
    /// <summary>The sky straight up; set, a camera clearing to the sky paints a gradient up from <see cref="SkyColor"/> at the horizon.</summary>
    public Color? SkyZenithColor { get; set; }
    /// <summary>Stars painted on the gradient sky (a night sky); none by default.</summary>
    public int StarCount { get; set; }
    public FogMode FogMode { get; set; } = FogMode.Linear;
    public Color FogColor { get; set; } = new(0.53f, 0.66f, 0.82f);
    /// <summary>Linear fog: distance where fog starts and where it hides everything.</summary>
    public float FogStart { get; set; } = 40f;
    public float FogEnd { get; set; } = 160f;
    /// <summary>Exponential fog: density per world unit.</summary>
    public float FogDensity { get; set; } = 0.02f;

    /// <summary>The settings in force for a runtime: the newest active component, else the runtime's default.</summary>
    public static RenderSettings For(GameRuntime runtime)
    {
        RenderSettings? newest = null;
        foreach (var s in RenderRegistry.Of(runtime).Settings)
            if (newest == null || s.ActivationOrder > newest.ActivationOrder) newest = s;
        return newest ?? DefaultOf(runtime);
    }

    /// <summary>The runtime-level default (not on any object); change it to set the look of scenes without their own.</summary>
    public static RenderSettings DefaultOf(GameRuntime runtime)
    {
        if (!runtime.Statics.TryGetValue(DefaultKey, out var found))
            runtime.Statics[DefaultKey] = found = new RenderSettings();
        return (RenderSettings)found;
    }

    public static RenderSettings Current => For(GameRuntime.Current);

    /// <summary>How much fog covers a surface at a distance: 0 none, 1 only fog. The lighting shader computes the same.</summary>
    public float FogAmount(float distance)
    {
        switch (FogMode)
        {
            case FogMode.Linear:
                return FogEnd <= FogStart ? (distance >= FogEnd ? 1f : 0f) : MathUtil.Clamp01((distance - FogStart) / (FogEnd - FogStart));
            case FogMode.Exponential:
                return MathUtil.Clamp01(1f - MathF.Exp(-FogDensity * MathF.Max(distance, 0f)));
            default:
                return 0f;
        }
    }
}
