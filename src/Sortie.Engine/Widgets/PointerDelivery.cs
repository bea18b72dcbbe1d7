namespace Sortie.Engine.Widgets;

/// <summary>Finds the object that handles a pointer capability and calls its handlers, logging what they throw.</summary>
internal static class PointerDelivery
{
    /// <summary>The object itself or its nearest ancestor with an active handler of that kind.</summary>
    public static SceneObject? Nearest<T>(SceneObject? from) where T : class
    {
        for (var o = from; o != null; o = o.Parent)
            if (HasHandler<T>(o)) return o;
        return null;
    }

    public static bool HasHandler<T>(SceneObject obj) where T : class
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T && components[i] is Behaviour { IsActiveAndEnabled: true }) return true;
        return false;
    }

    /// <summary>Calls every active handler of that kind on the target object.</summary>
    public static void Send<T>(SceneObject? target, PointerEvent e, Action<T, PointerEvent> call, string what) where T : class
    {
        if (target == null || target.IsDestroyed) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || components[i] is not Behaviour { IsActiveAndEnabled: true } b) continue;
            try { call(handler, e); }
            catch (Exception ex) { b.Runtime.Lifecycle.Report(b, what, ex); }
        }
    }

    /// <summary>Whether a pointer stops at this object: an active image or label marked as a raycast target.</summary>
    public static bool IsRaycastTarget(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { IsActiveAndEnabled: true, RaycastTarget: true }:
                case Label { IsActiveAndEnabled: true, RaycastTarget: true }:
                    return true;
            }
        }
        return false;
    }
}
