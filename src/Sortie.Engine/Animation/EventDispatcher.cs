namespace Sortie.Engine.Animation;

/// <summary>Sends the events a state's clip passed in this frame's step, each once per pass over its time.</summary>
internal static class EventDispatcher
{
    // A tiny looping clip played fast could owe thousands of passes in one frame; the latest few are enough.
    private const int MaxPassesPerStep = 32;

    public static void Fire(Animator owner, LayerPlayback layer, in StateCursor cursor)
    {
        var clip = cursor.State?.Clip;
        if (clip == null || clip.Events.Count == 0 || cursor.Time <= cursor.PreviousTime && !cursor.StepIncludesStart) return;
        int generation = layer.Generation;
        if (!clip.Loop)
        {
            FirePass(owner, layer, generation, clip, 0f, cursor);
            return;
        }
        float length = clip.Length;
        int first = Math.Max(0, (int)MathF.Floor(cursor.PreviousTime / length) - 1);
        int last = (int)MathF.Floor(cursor.Time / length);
        if (last - first > MaxPassesPerStep) first = last - MaxPassesPerStep;
        for (int pass = first; pass <= last; pass++)
            if (!FirePass(owner, layer, generation, clip, pass * length, cursor)) return;
    }

    /// <summary>Fires the events of one pass that start at <paramref name="offset"/>; false once firing must stop.</summary>
    private static bool FirePass(Animator owner, LayerPlayback layer, int generation, AnimationClip clip, float offset, in StateCursor cursor)
    {
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            float at = offset + events[i].Time;
            bool afterStart = cursor.StepIncludesStart ? at >= cursor.PreviousTime : at > cursor.PreviousTime;
            if (!afterStart || at > cursor.Time) continue;
            Send(owner, events[i]);
            // A receiver may switch the state or stop the animator; the rest of this step is then void.
            if (layer.Generation != generation || !owner.IsActiveAndEnabled) return false;
        }
        return true;
    }

    /// <summary>Calls the event's method by name on every behaviour of the animator's object; a failing receiver is logged.</summary>
    private static void Send(Animator owner, AnimationEvent e)
    {
        var obj = owner.Object;
        if (!obj.ActiveInHierarchy) return;
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.IsDestroyed) continue;
            try { Messages.Invoke(b, e.Method, e.Argument, out _); }
            catch (Exception ex) { owner.Runtime.Lifecycle.Report(b, $"animation event {e.Method}", ex); }
        }
    }
}
