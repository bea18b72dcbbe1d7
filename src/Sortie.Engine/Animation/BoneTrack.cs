using System.Numerics;

namespace Sortie.Engine.Animation;

/// <summary>
/// The curves of one clip for one transform, addressed by a path of child names relative to the
/// animator's object ("Torso/ArmL/ForearmL"; "" is the animator's own object). Values are local.
/// </summary>
public sealed class BoneTrack
{
    private readonly AnimationClip clip;

    internal BoneTrack(AnimationClip clip, string path)
    {
        this.clip = clip;
        Path = path;
    }

    public string Path { get; }
    public Vector3Curve? Position { get; private set; }
    public RotationCurve? Rotation { get; private set; }
    public Vector3Curve? Scale { get; private set; }

    public BoneTrack AddPosition(Keyframe<Vector3> key) { (Position ??= Grow(new Vector3Curve())).Add(Checked(key)); return this; }
    public BoneTrack AddRotation(Keyframe<Quaternion> key) { (Rotation ??= Grow(new RotationCurve())).Add(Checked(key)); return this; }
    public BoneTrack AddScale(Keyframe<Vector3> key) { (Scale ??= Grow(new Vector3Curve())).Add(Checked(key)); return this; }

    private Keyframe<TValue> Checked<TValue>(Keyframe<TValue> key) where TValue : struct
    {
        clip.CheckTime(key.Time, "key");
        return key;
    }

    // A new curve changes what the clip moves, so animators bound to it rebind.
    private TCurve Grow<TCurve>(TCurve curve)
    {
        clip.Changed();
        return curve;
    }
}
