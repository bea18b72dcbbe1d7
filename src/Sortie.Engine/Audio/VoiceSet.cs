namespace Sortie.Engine.Audio;

/// <summary>
/// The mixer's playing voices and the pool they come from. Voices are made lazily up to the limit
/// and then reused, so starting a sound allocates nothing in steady state. When every voice is
/// busy, the least important one is stolen: lowest priority first, then the quietest, then the oldest.
/// </summary>
internal sealed class VoiceSet
{
    private readonly List<Voice> playing;
    private readonly Stack<Voice> free;
    private long stamps;

    public VoiceSet(int limit)
    {
        Limit = limit;
        playing = new List<Voice>(limit);
        free = new Stack<Voice>(limit);
    }

    public int Limit { get; }
    public int Count => playing.Count;
    public Voice this[int index] => playing[index];

    /// <summary>A voice for the clip, or null when every playing voice matters more than the new one.</summary>
    public Voice? Start(AudioSource owner, AudioClip clip, bool oneShot, float volumeScale)
    {
        if (playing.Count >= Limit && !StealFor(owner.Priority)) return null;
        var voice = free.Count > 0 ? free.Pop() : new Voice();
        voice.Begin(owner, clip, oneShot, volumeScale, ++stamps);
        playing.Add(voice);
        return voice;
    }

    /// <summary>Ends the voice at <paramref name="index"/>; the last voice takes its place.</summary>
    public void Release(int index)
    {
        var voice = playing[index];
        playing[index] = playing[^1];
        playing.RemoveAt(playing.Count - 1);
        var owner = voice.Owner;
        voice.Clear();
        free.Push(voice);
        owner.VoiceReleased(voice);
    }

    public void Release(Voice voice)
    {
        int index = playing.IndexOf(voice);
        if (index >= 0) Release(index);
    }

    public void ReleaseAll(AudioSource owner)
    {
        for (int i = playing.Count - 1; i >= 0; i--)
            if (playing[i].Owner == owner) Release(i);
    }

    private bool StealFor(int priority)
    {
        int victim = 0;
        for (int i = 1; i < playing.Count; i++)
            if (MattersLess(playing[i], playing[victim])) victim = i;
        if (playing[victim].Owner.Priority < priority) return false;
        Release(victim);
        return true;
    }

    private static bool MattersLess(Voice a, Voice b)
    {
        if (a.Owner.Priority != b.Owner.Priority) return a.Owner.Priority > b.Owner.Priority;
        float la = Audibility(a), lb = Audibility(b);
        if (la != lb) return la < lb;
        return a.StartStamp < b.StartStamp;
    }

    private static float Audibility(Voice v) => v.Owner.IsPaused || v.Owner.Mute ? 0f : v.Gain.Loudest;
}
