namespace Sortie.Engine.Rendering;

public enum LightType { Directional, Point }

/// <summary>
/// A light of the scene. A directional light shines along its transform's forward; a point light
/// shines from its position and fades to nothing at <see cref="Range"/>.
/// </summary>
public class Light : RenderComponent
{
    public LightType Type { get; set; } = LightType.Directional;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 10f;

    /// <summary>
    /// A lamp that never moves or changes: its light on static surfaces is in their <see cref="LightMap"/>
    /// (<see cref="LightBaker"/>), so a renderer adds it only to what has no map.
    /// </summary>
    public bool Baked { get; set; }

    /// <summary>Where the light travels (a directional light's rays).</summary>
    public System.Numerics.Vector3 Direction => Transform.Forward;

    /// <summary>How much of a point light reaches a given distance: 1 at the light, 0 at the range and beyond.</summary>
    public float Falloff(float distance) => Type == LightType.Directional ? 1f : Falloff(distance, Range);

    /// <summary>The point lights' fall-off over a range: (1 - distance / range)², ending at the range.</summary>
    public static float Falloff(float distance, float range)
    {
        if (range <= 0f) return 0f;
        float t = MathUtil.Clamp01(1f - distance / range);
        return t * t;
    }
}
