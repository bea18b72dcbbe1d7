using System.Numerics;
using Sortie.Engine;

namespace Sortie.Agents.Perception;

/// <summary>
/// Marks an object that agents fight (the player). Agents see it, aim at <see cref="AimPoint"/>
/// and hear its noises. Switched off, it is ignored by every agent.
/// </summary>
public sealed class AgentTarget : Behaviour
{
    private static readonly RuntimeStatic<List<AgentTarget>> registry = new();

    /// <summary>Where agents aim and look, in the target's local space (chest height by default).</summary>
    public Vector3 AimOffset { get; set; } = new(0f, 1.3f, 0f);

    public Vector3 AimPoint => Transform.TransformPoint(AimOffset);

    /// <summary>The targets switched on in the running game.</summary>
    public static IReadOnlyList<AgentTarget> All => registry.Value ?? (IReadOnlyList<AgentTarget>)Array.Empty<AgentTarget>();

    /// <summary>True when <paramref name="obj"/> is this target's object or one of its descendants.</summary>
    public bool Owns(SceneObject? obj)
    {
        for (var o = obj; o != null; o = o.Parent) if (o == Object) return true;
        return false;
    }

    public static AgentTarget? Owning(SceneObject? obj)
    {
        foreach (var t in All) if (t.Owns(obj)) return t;
        return null;
    }

    protected override void Activated() => (registry.Value ??= new()).Add(this);

    protected override void Deactivated() => registry.Value?.Remove(this);
}
