using System.Numerics;

namespace Sortie.Engine.Rendering;

/// <summary>
/// What a gradient sky looks like, independent of how it is drawn: the colour at an elevation above
/// the horizon and a fixed field of stars. The horizon takes the sky colour (what fog fades into)
/// and the zenith colour is reached <see cref="FullHeight"/> degrees up.
/// </summary>
public static class SkyDome
{
    public const float FullHeight = 65f;
    /// <summary>Stars start this far above the horizon and reach full brightness at <see cref="StarClearAt"/>.</summary>
    public const float StarLowest = 8f, StarClearAt = 30f;

    /// <summary>The sky's colour at an elevation in degrees (negative: below the horizon, the horizon's colour).</summary>
    public static Color At(RenderSettings settings, float elevationDegrees)
    {
        if (settings.SkyZenithColor is not { } zenith) return settings.SkyColor;
        float t = MathUtil.Clamp01(elevationDegrees / FullHeight);
        return Color.Lerp(settings.SkyColor, zenith, t * (2f - t)); // eased: most of the change near the horizon
    }

    /// <summary>A star: a unit direction in the upper sky and its brightness 0..1 (dimmer in the haze low down).</summary>
    public readonly record struct Star(Vector3 Direction, float Brightness);

    private static readonly Dictionary<int, Star[]> fields = new();

    /// <summary>The same stars every time for a count: spread evenly over the sky above <see cref="StarLowest"/>.</summary>
    public static Star[] Stars(int count)
    {
        if (count <= 0) return Array.Empty<Star>();
        lock (fields)
        {
            if (fields.TryGetValue(count, out var known)) return known;
            var random = new Random(count * 7919);
            var stars = new Star[count];
            float lowest = MathF.Sin(StarLowest * MathF.PI / 180f);
            for (int i = 0; i < count; i++)
            {
                // Even over the sphere's area: the height is uniform in sine.
                float y = lowest + (1f - lowest) * random.NextSingle();
                float around = random.NextSingle() * MathF.Tau;
                float flat = MathF.Sqrt(1f - y * y);
                var dir = new Vector3(flat * MathF.Cos(around), y, flat * MathF.Sin(around));
                float elevation = MathF.Asin(y) * 180f / MathF.PI;
                float haze = MathUtil.Clamp01((elevation - StarLowest) / (StarClearAt - StarLowest));
                float shine = 0.35f + 0.65f * random.NextSingle() * random.NextSingle();
                stars[i] = new Star(dir, shine * (0.25f + 0.75f * haze));
            }
            return fields[count] = stars;
        }
    }
}
