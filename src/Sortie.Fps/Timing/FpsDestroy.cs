using Sortie.Engine;

namespace Sortie.Fps.Timing;

/// <summary>The framework's destroy helper: back to the object pool when one is present and enabled, else destroyed.</summary>
public static class FpsDestroy
{
    public static void Destroy(SceneObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        var pool = ObjectPool.Instance;
        if (pool != null && pool.IsActiveAndEnabled && pool.Recycle(obj)) return;
        obj.Destroy();
    }
}
