namespace Sortie.Engine.Animation;

/// <summary>
/// A named motion of a given length: keyframed tracks that move child transforms, and events
/// sent by name at their times. Plain data, shared by every animator that plays it.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<BoneTrack> tracks = new();
    private readonly List<AnimationEvent> events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        if (!(length > 0f) || !float.IsFinite(length)) throw new ArgumentOutOfRangeException(nameof(length), length, "a clip's length must be positive");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; set; }
    public IReadOnlyList<BoneTrack> Tracks => tracks;

    /// <summary>Events in time order (events at the same time keep the order they were added in).</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Counts changes to what the clip moves, so that bound animators know to rebind.</summary>
    internal int Version { get; private set; }

    /// <summary>The track of that path, made when it is first asked for.</summary>
    public BoneTrack Track(string path)
    {
        path = NormalisePath(path);
        foreach (var t in tracks) if (t.Path == path) return t;
        var track = new BoneTrack(this, path);
        tracks.Add(track);
        Changed();
        return track;
    }

    public AnimationClip AddEvent(AnimationEvent e)
    {
        CheckTime(e.Time, "event");
        if (string.IsNullOrWhiteSpace(e.Method)) throw new ArgumentException("an animation event needs a method name", nameof(e));
        int at = events.Count;
        while (at > 0 && events[at - 1].Time > e.Time) at--;
        events.Insert(at, e);
        return this;
    }

    internal void CheckTime(float time, string what)
    {
        if (!(time >= 0f && time <= Length))
            throw new ArgumentOutOfRangeException(nameof(time), time, $"{what} time in clip {Name} must be between 0 and {Length}");
    }

    internal void Changed() => Version++;

    internal static string NormalisePath(string? path) => (path ?? "").Trim().Trim('/');

    public override string ToString() => $"{Name} ({Length}s{(Loop ? ", loop" : "")})";
}
