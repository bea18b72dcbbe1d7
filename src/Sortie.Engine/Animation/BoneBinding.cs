namespace Sortie.Engine.Animation;

/// <summary>
/// One path of a rig and the transform it leads to under the animator's object. The transform is
/// looked up once and checked cheaply each frame; it is looked up again when the hierarchy changed
/// under it or while it is missing (a missing one is said once in the log and skipped).
/// </summary>
internal sealed class BoneBinding
{
    private readonly string[] segments;
    private bool reportedMissing;

    public BoneBinding(string path)
    {
        Path = path;
        segments = path.Length == 0 ? [] : path.Split('/', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    public string Path { get; }
    public Transform? Target { get; private set; }

    /// <summary>The parts written last frame; a part no clip sets any more goes back to its rest value once.</summary>
    public ChannelMask Written;

    public BonePose Rest;

    /// <summary>Makes sure <see cref="Target"/> is this path's transform now; true when it is a different one than before.</summary>
    public bool Refresh(Animator owner)
    {
        var root = owner.Object;
        if (Target != null && StillAt(root)) return false;
        var found = Resolve(root);
        if (found == null)
        {
            if (!reportedMissing) owner.Runtime.Log.Write($"animator on {root.Name}: no child at path \"{Path}\", its curves are skipped");
            reportedMissing = true;
            bool lost = Target != null;
            Target = null;
            return lost;
        }
        bool changed = found != Target;
        Target = found;
        return changed;
    }

    /// <summary>Adopts the rest pose a bone of an older rig kept for the same transform, so a rebind never mistakes an animated pose for rest.</summary>
    public void TakeRestFrom(BoneBinding older)
    {
        Rest = older.Rest;
        Written = older.Written;
    }

    private bool StillAt(SceneObject root)
    {
        var o = Target!.Object;
        if (o.IsDestroyed) return false;
        for (int i = segments.Length - 1; i >= 0; i--)
        {
            if (o == null || o.Name != segments[i]) return false;
            o = o.Parent;
        }
        return o == root;
    }

    private Transform? Resolve(SceneObject root)
    {
        var o = root;
        for (int i = 0; i < segments.Length && o != null; i++) o = o.FindChild(segments[i]);
        return o == null || o.IsDestroyed ? null : o.Transform;
    }
}
