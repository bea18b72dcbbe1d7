using System.Numerics;
using Sortie.Engine;

namespace Sortie.Fps.Timing;

/// <summary>
/// The framework's object pool: switched-off copies of templates kept for reuse, so effects and
/// projectiles made many times do not allocate each time. One per scene (<see cref="Instance"/>).
/// </summary>
public sealed class ObjectPool : Behaviour
{
    private static readonly RuntimeInstance<ObjectPool> instance = new();
    private readonly Dictionary<string, Stack<SceneObject>> free = new();
    private readonly Dictionary<SceneObject, string> origin = new(ReferenceEqualityComparer.Instance);

    public static ObjectPool? Instance => instance.Value;

    public int FreeCount => free.Values.Sum(s => s.Count);

    protected override void Created() => instance.Value = this;

    /// <summary>A copy of <paramref name="template"/>, reused when one is free, placed and switched on.</summary>
    public SceneObject Spawn(SceneObject template, Vector3 position, Quaternion rotation)
    {
        if (free.TryGetValue(template.Name, out var stack))
            while (stack.Count > 0)
            {
                var obj = stack.Pop();
                if (obj.IsDestroyed) continue;
                obj.Transform.Position = position;
                obj.Transform.Rotation = rotation;
                obj.SetActive(true);
                return obj;
            }
        var copy = SceneObject.Instantiate(template, position, rotation);
        origin[copy] = template.Name;
        return copy;
    }

    /// <summary>Switches <paramref name="obj"/> off and keeps it; false for an object this pool did not make.</summary>
    public bool Recycle(SceneObject obj)
    {
        if (obj.IsDestroyed || !origin.TryGetValue(obj, out var key)) return false;
        obj.SetActive(false);
        if (!free.TryGetValue(key, out var stack)) free[key] = stack = new Stack<SceneObject>();
        if (!stack.Contains(obj)) stack.Push(obj);
        return true;
    }
}
