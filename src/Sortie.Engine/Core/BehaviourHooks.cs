/*
 * Finds by reflection which of Tick, LateTick and PhysicsTick a behaviour type overrides, and
 * caches the flags per type. Lifecycle stores them on each behaviour at creation and picks from
 * them the frame lists it joins.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Sortie.Engine;

/// <summary>Which per-frame calls a behaviour type overrides, so that the frame walks only those that do.</summary>
[Flags]
internal enum BehaviourHooks
{
    None = 0,
    Tick = 1,
    LateTick = 2,
    PhysicsTick = 4,
}

internal static class BehaviourHookCache
{
    private static readonly ConcurrentDictionary<Type, BehaviourHooks> cache = new();

    public static BehaviourHooks For(Type type) => cache.GetOrAdd(type, Compute);

    private static BehaviourHooks Compute(Type type)
    {
        var hooks = BehaviourHooks.None;
        if (Overrides(type, nameof(Behaviour.Tick))) hooks |= BehaviourHooks.Tick;
        if (Overrides(type, nameof(Behaviour.LateTick))) hooks |= BehaviourHooks.LateTick;
        if (Overrides(type, nameof(Behaviour.PhysicsTick))) hooks |= BehaviourHooks.PhysicsTick;
        return hooks;
    }

    private static bool Overrides(Type type, string name)
    {
        // An override in an intermediate base class counts too, since DeclaringType is Behaviour
        // only when no class below it declares the method.
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Behaviour);
    }
}
