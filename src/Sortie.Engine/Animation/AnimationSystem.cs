namespace Sortie.Engine.Animation;

/// <summary>
/// Advances every running animator once per frame and fires its events. Animators join when
/// activated and leave when deactivated or destroyed; those that join or leave during the walk
/// (from an event receiver) are taken in or dropped after it, so the list never changes while walked.
/// </summary>
public sealed class AnimationSystem
{
    private readonly GameRuntime runtime;
    private readonly List<Animator> animators = new();
    private readonly List<Animator> joining = new();
    private readonly Dictionary<AnimatorController, int> checkedControllers = new(ReferenceEqualityComparer.Instance);
    private bool walking;
    private bool anyLeft;

    internal AnimationSystem(GameRuntime runtime) { this.runtime = runtime; }

    /// <summary>Animators that advance each frame.</summary>
    public int Count { get; private set; }

    /// <summary>Steps every animator by the frame's scaled time (0 when the time scale is 0: poses hold, no event fires).</summary>
    internal void Advance(float dt)
    {
        walking = true;
        try
        {
            for (int i = 0; i < animators.Count; i++)
            {
                var a = animators[i];
                if (!a.Registered) continue;
                try { a.Advance(dt); }
                catch (Exception e) { runtime.Lifecycle.Report(a, "animation", e); }
            }
        }
        finally { walking = false; }
        Settle();
    }

    internal void Register(Animator a)
    {
        if (a.Registered) return;
        a.Registered = true;
        Count++;
        if (a.Listed) return;
        a.Listed = true;
        (walking ? joining : animators).Add(a);
    }

    internal void Unregister(Animator a)
    {
        if (!a.Registered) return;
        a.Registered = false;
        Count--;
        anyLeft = true;
        if (!walking) Settle();
    }

    private void Settle()
    {
        if (joining.Count > 0)
        {
            animators.AddRange(joining);
            joining.Clear();
        }
        if (!anyLeft) return;
        int kept = 0;
        for (int i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            if (a.Registered) animators[kept++] = a;
            else a.Listed = false;
        }
        animators.RemoveRange(kept, animators.Count - kept);
        anyLeft = false;
    }

    /// <summary>Logs the mistakes in a controller's data once per runtime (and again after the controller changed).</summary>
    internal void CheckOnce(AnimatorController controller)
    {
        if (checkedControllers.TryGetValue(controller, out int version) && version == controller.Version) return;
        checkedControllers[controller] = controller.Version;
        foreach (var line in controller.Problems()) runtime.Log.Write(line);
    }
}
