namespace Sortie.Engine.Animation;

/// <summary>A clip's tracks matched to the bones of one rig, made once when the rig is built.</summary>
internal sealed class ClipBinding
{
    public ClipBinding(AnimationClip clip, int[] trackBones)
    {
        Clip = clip;
        Version = clip.Version;
        TrackBones = trackBones;
    }

    public AnimationClip Clip { get; }

    /// <summary>The clip's version when bound; a clip that gained tracks since needs a new binding.</summary>
    public int Version { get; }

    /// <summary>The rig's bone index of each track, by track index.</summary>
    public int[] TrackBones { get; }

    public bool IsCurrent => Clip.Version == Version && Clip.Tracks.Count == TrackBones.Length;

    /// <summary>Adds the clip's values at its time <paramref name="time"/> into <paramref name="pose"/> with weight <paramref name="w"/>.</summary>
    public void Sample(float time, BonePose[] pose, float w)
    {
        var tracks = Clip.Tracks;
        for (int i = 0; i < TrackBones.Length; i++)
        {
            var track = tracks[i];
            ref var p = ref pose[TrackBones[i]];
            if (track.Position != null) BonePose.Accumulate(ref p.Position, ref p.PositionWeight, track.Position.Evaluate(time), w);
            if (track.Rotation != null) BonePose.Accumulate(ref p.Rotation, ref p.RotationWeight, track.Rotation.Evaluate(time), w);
            if (track.Scale != null) BonePose.Accumulate(ref p.Scale, ref p.ScaleWeight, track.Scale.Evaluate(time), w);
        }
    }
}
