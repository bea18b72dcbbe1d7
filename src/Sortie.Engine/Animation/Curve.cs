namespace Sortie.Engine.Animation;

/// <summary>Keys sorted by time and the value between them; before the first key and after the last, their values hold.</summary>
public abstract class Curve<T> where T : struct
{
    private Keyframe<T>[] keys = [];

    public ReadOnlySpan<Keyframe<T>> Keys => keys;
    public int Count => keys.Length;

    /// <summary>Adds a key in time order; a key at the time of an existing one replaces it.</summary>
    public void Add(Keyframe<T> key)
    {
        if (!float.IsFinite(key.Time)) throw new ArgumentOutOfRangeException(nameof(key), "a key's time must be a finite number");
        int at = 0;
        while (at < keys.Length && keys[at].Time < key.Time) at++;
        if (at < keys.Length && keys[at].Time == key.Time) { keys[at] = key; KeysChanged(); return; }
        var grown = new Keyframe<T>[keys.Length + 1];
        Array.Copy(keys, grown, at);
        grown[at] = key;
        Array.Copy(keys, at, grown, at + 1, keys.Length - at);
        keys = grown;
        KeysChanged();
    }

    public T Evaluate(float time)
    {
        var k = keys;
        if (k.Length == 0) return default;
        if (time <= k[0].Time) return k[0].Value;
        int last = k.Length - 1;
        if (time >= k[last].Time) return k[last].Value;
        int i = SegmentAt(k, time);
        ref readonly var from = ref k[i];
        ref readonly var to = ref k[i + 1];
        float u = (time - from.Time) / (to.Time - from.Time);
        return from.Mode switch
        {
            Interpolation.Hold => from.Value,
            Interpolation.Ease => Interpolate(i, from.Value, to.Value, u * u * (3f - 2f * u)),
            _ => Interpolate(i, from.Value, to.Value, u),
        };
    }

    /// <summary>The index i with keys[i].Time &lt;= time &lt; keys[i + 1].Time, for a time strictly inside the curve.</summary>
    private static int SegmentAt(Keyframe<T>[] k, float time)
    {
        int lo = 0, hi = k.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (k[mid].Time <= time) lo = mid; else hi = mid;
        }
        return lo;
    }

    /// <summary>The value a share <paramref name="u"/> of the way along segment <paramref name="segment"/>, from one key to the next.</summary>
    protected abstract T Interpolate(int segment, T from, T to, float u);

    /// <summary>Called after keys were added or replaced, for curves that keep something per segment.</summary>
    protected virtual void KeysChanged() { }
}
