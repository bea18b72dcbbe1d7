namespace Sortie.Engine.Animation;

/// <summary>
/// An animator's bones: every path the controller's clips move, bound to transforms under the
/// animator's object, with their rest poses and the buffers the layers blend in. Built once per
/// controller (and again when the controller or one of its clips changes what it moves).
/// </summary>
internal sealed class PoseRig
{
    private readonly AnimatorController controller;
    private readonly int controllerVersion;
    private readonly BoneBinding[] bones;
    private readonly Dictionary<AnimationClip, ClipBinding> bindings = new(ReferenceEqualityComparer.Instance);
    private readonly ClipBinding[] bindingList;
    private readonly BonePose[] final;
    private readonly BonePose[] layer;

    private PoseRig(AnimatorController controller, List<AnimationClip> clips)
    {
        this.controller = controller;
        controllerVersion = controller.Version;
        var byPath = new Dictionary<string, int>();
        var boneList = new List<BoneBinding>();
        foreach (var clip in clips)
        {
            var trackBones = new int[clip.Tracks.Count];
            for (int i = 0; i < trackBones.Length; i++)
            {
                var track = clip.Tracks[i];
                if (!byPath.TryGetValue(track.Path, out int b)) { b = boneList.Count; byPath.Add(track.Path, b); boneList.Add(new BoneBinding(track.Path)); }
                trackBones[i] = b;
            }
            bindings.Add(clip, new ClipBinding(clip, trackBones));
        }
        bones = boneList.ToArray();
        bindingList = bindings.Values.ToArray();
        final = new BonePose[bones.Length];
        layer = new BonePose[bones.Length];
    }

    /// <summary>Binds the controller's clips under the owner; bones an older rig already knew keep their rest pose.</summary>
    public static PoseRig Build(Animator owner, AnimatorController controller, PoseRig? older)
    {
        var clips = new List<AnimationClip>();
        foreach (var l in controller.Layers)
            foreach (var s in l.States)
                if (s.Clip != null && !clips.Contains(s.Clip)) clips.Add(s.Clip);
        var rig = new PoseRig(controller, clips);
        rig.Refresh(owner);
        if (older != null) rig.KeepRestOf(older);
        return rig;
    }

    public int BoneCount => bones.Length;

    public bool IsFor(AnimatorController c) => c == controller && IsCurrent;

    private bool IsCurrent
    {
        get
        {
            if (controller.Version != controllerVersion) return false;
            foreach (var b in bindingList) if (!b.IsCurrent) return false;
            return true;
        }
    }

    /// <summary>Checks every bone still leads to its transform; a newly found one gives its current values as rest.</summary>
    public void Refresh(Animator owner)
    {
        foreach (var bone in bones)
        {
            if (!bone.Refresh(owner) || bone.Target == null) continue;
            bone.Rest = BonePose.Rest(bone.Target);
            bone.Written = ChannelMask.None;
        }
    }

    private void KeepRestOf(PoseRig older)
    {
        foreach (var bone in bones)
            foreach (var old in older.bones)
                if (old.Target != null && old.Target == bone.Target) { bone.TakeRestFrom(old); break; }
    }

    /// <summary>Starts a frame's pose at rest, with nothing set yet.</summary>
    public void BeginPose()
    {
        for (int i = 0; i < bones.Length; i++)
        {
            final[i] = bones[i].Rest;
            final[i].PositionWeight = final[i].RotationWeight = final[i].ScaleWeight = 0f;
        }
    }

    public void BeginLayer() => Array.Clear(layer);

    /// <summary>Adds a clip at the given clip time to the layer being built, with weight <paramref name="w"/>.</summary>
    public void Sample(AnimationClip clip, float clipTime, float w)
    {
        if (bindings.TryGetValue(clip, out var binding)) binding.Sample(clipTime, layer, w);
    }

    public void EndLayer(float weight)
    {
        for (int i = 0; i < bones.Length; i++) final[i].Overlay(layer[i], weight);
    }

    /// <summary>Writes what the layers set; a part that no clip sets any more goes back to rest once, then is left alone.</summary>
    public void Write()
    {
        for (int i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            var t = bone.Target;
            if (t == null) continue;
            ref readonly var p = ref final[i];
            var set = p.Set;
            var restore = bone.Written & ~set;
            if ((set & ChannelMask.Position) != 0) t.LocalPosition = p.Position;
            else if ((restore & ChannelMask.Position) != 0) t.LocalPosition = bone.Rest.Position;
            if ((set & ChannelMask.Rotation) != 0) t.LocalRotation = p.Rotation;
            else if ((restore & ChannelMask.Rotation) != 0) t.LocalRotation = bone.Rest.Rotation;
            if ((set & ChannelMask.Scale) != 0) t.LocalScale = p.Scale;
            else if ((restore & ChannelMask.Scale) != 0) t.LocalScale = bone.Rest.Scale;
            bone.Written = set;
        }
    }
}
