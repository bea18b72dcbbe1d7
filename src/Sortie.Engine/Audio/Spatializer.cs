using System.Numerics;

namespace Sortie.Engine.Audio;

/// <summary>Where the ears are for one mixed block; absent when no listener is active.</summary>
internal readonly record struct ListenerPose(bool Present, Vector3 Position, Vector3 Right)
{
    public static ListenerPose Of(AudioListener? listener) =>
        listener == null ? default : new(true, listener.Transform.Position, listener.Transform.Right);
}

/// <summary>Turns a source's place relative to the listener into left and right gains.</summary>
internal static class Spatializer
{
    /// <summary>Share of a full pan a source hard to one side gets: the far ear still hears it a little.</summary>
    public const float PanDepth = 0.8f;

    public static StereoGain For(AudioSource source, in ListenerPose ears)
    {
        float blend = source.SpatialBlend;
        if (blend <= 0f || !ears.Present) return new StereoGain(1f, 1f);
        Vector3 offset = source.Transform.Position - ears.Position;
        float distance = offset.Length();
        if (!float.IsFinite(distance)) return default;
        float gain = 1f + (Attenuation(distance, source.MinDistance, source.MaxDistance) - 1f) * blend;
        float pan = distance > 1e-4f ? Vector3.Dot(offset / distance, ears.Right) * PanDepth * blend : 0f;
        return new StereoGain(gain * (pan > 0f ? 1f - pan : 1f), gain * (pan < 0f ? 1f + pan : 1f));
    }

    /// <summary>
    /// 1 within the minimum distance, then the inverse-distance curve (min / d), lowered so that it
    /// reaches exactly 0 at the maximum distance and stays silent beyond.
    /// </summary>
    public static float Attenuation(float distance, float min, float max)
    {
        if (distance <= min) return 1f;
        if (distance >= max) return 0f;
        float inverse = min / distance, atMax = min / max;
        return (inverse - atMax) / (1f - atMax);
    }
}
