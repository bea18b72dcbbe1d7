using System.Numerics;

namespace Sortie.Engine.Animation;

/// <summary>
/// A transform's local values being blended, each with the weight gathered so far. A weight of 0
/// means nothing has set that part yet, so whatever lies beneath shows through.
/// </summary>
internal struct BonePose
{
    public Vector3 Position;
    public Quaternion Rotation;
    public Vector3 Scale;
    public float PositionWeight;
    public float RotationWeight;
    public float ScaleWeight;

    public static BonePose Rest(Transform t) => new()
    {
        Position = t.LocalPosition, Rotation = t.LocalRotation, Scale = t.LocalScale,
        PositionWeight = 1f, RotationWeight = 1f, ScaleWeight = 1f,
    };

    /// <summary>Adds a sample with weight <paramref name="w"/>: the result is the weighted mean of all samples so far.</summary>
    public static void Accumulate(ref Vector3 value, ref float weight, Vector3 sample, float w)
    {
        float total = weight + w;
        value = weight <= 0f ? sample : Vector3.Lerp(value, sample, w / total);
        weight = total;
    }

    public static void Accumulate(ref Quaternion value, ref float weight, Quaternion sample, float w)
    {
        float total = weight + w;
        value = weight <= 0f ? sample : Quaternion.Slerp(value, sample, w / total);
        weight = total;
    }

    /// <summary>Lays a layer's pose over this one with the layer's weight; only what the layer set is touched, and that is then marked set.</summary>
    public void Overlay(in BonePose layer, float layerWeight)
    {
        if (layer.PositionWeight > 0f)
        {
            float w = MathF.Min(1f, layer.PositionWeight) * layerWeight;
            Position = w >= 1f ? layer.Position : Vector3.Lerp(Position, layer.Position, w);
            PositionWeight = 1f;
        }
        if (layer.RotationWeight > 0f)
        {
            float w = MathF.Min(1f, layer.RotationWeight) * layerWeight;
            Rotation = w >= 1f ? layer.Rotation : Quaternion.Slerp(Rotation, layer.Rotation, w);
            RotationWeight = 1f;
        }
        if (layer.ScaleWeight > 0f)
        {
            float w = MathF.Min(1f, layer.ScaleWeight) * layerWeight;
            Scale = w >= 1f ? layer.Scale : Vector3.Lerp(Scale, layer.Scale, w);
            ScaleWeight = 1f;
        }
    }

    public readonly ChannelMask Set =>
        (PositionWeight > 0f ? ChannelMask.Position : 0) | (RotationWeight > 0f ? ChannelMask.Rotation : 0) | (ScaleWeight > 0f ? ChannelMask.Scale : 0);
}
