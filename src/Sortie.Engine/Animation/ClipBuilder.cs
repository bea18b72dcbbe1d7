using System.Numerics;

namespace Sortie.Engine.Animation;

/// <summary>
/// Writes a clip compactly: <c>new ClipBuilder("Walk", 0.8f, loop: true).Rotate("LegL", (0, a), (0.4f, b), (0.8f, a)).Event(0.4f, "FootStep")</c>.
/// Rotations are given as Euler degrees (Z, then X, then Y) or as quaternions; every key of one
/// call uses the same interpolation (linear unless given).
/// </summary>
public sealed class ClipBuilder
{
    private readonly AnimationClip clip;

    public ClipBuilder(string name, float length, bool loop = false) { clip = new AnimationClip(name, length, loop); }

    public ClipBuilder Move(string path, params (float time, Vector3 position)[] keys) => Move(path, Interpolation.Linear, keys);

    public ClipBuilder Move(string path, Interpolation mode, params (float time, Vector3 position)[] keys)
    {
        var track = clip.Track(path);
        foreach (var (time, value) in keys) track.AddPosition(new(time, value, mode));
        return this;
    }

    public ClipBuilder Rotate(string path, params (float time, Vector3 euler)[] keys) => Rotate(path, Interpolation.Linear, keys);

    public ClipBuilder Rotate(string path, Interpolation mode, params (float time, Vector3 euler)[] keys)
    {
        var track = clip.Track(path);
        foreach (var (time, euler) in keys) track.AddRotation(new(time, MathUtil.Euler(euler), mode));
        return this;
    }

    public ClipBuilder Rotate(string path, params (float time, Quaternion rotation)[] keys) => Rotate(path, Interpolation.Linear, keys);

    public ClipBuilder Rotate(string path, Interpolation mode, params (float time, Quaternion rotation)[] keys)
    {
        var track = clip.Track(path);
        foreach (var (time, rotation) in keys) track.AddRotation(new(time, Quaternion.Normalize(rotation), mode));
        return this;
    }

    public ClipBuilder Scale(string path, params (float time, Vector3 scale)[] keys) => Scale(path, Interpolation.Linear, keys);

    public ClipBuilder Scale(string path, Interpolation mode, params (float time, Vector3 scale)[] keys)
    {
        var track = clip.Track(path);
        foreach (var (time, value) in keys) track.AddScale(new(time, value, mode));
        return this;
    }

    /// <summary>Sends <paramref name="method"/> (with an optional float, int, string or object argument) when the clip passes <paramref name="time"/>.</summary>
    public ClipBuilder Event(float time, string method, object? argument = null)
    {
        clip.AddEvent(new AnimationEvent(time, method, argument));
        return this;
    }

    public AnimationClip Build() => clip;

    public static implicit operator AnimationClip(ClipBuilder builder) => builder.clip;
}
