using System.Collections.Concurrent;
using System.Reflection;

namespace Sortie.Engine;

/// <summary>Named messages and delayed calls: a method found by name on a behaviour's type.</summary>
internal static class Messages
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    /// <summary>
    /// Empty results are cached too. Callers share the stored arrays and must not modify them.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> cache = new();

    /// <summary>The methods of that name with no parameter or one, most derived first.</summary>
    public static MethodInfo[] Find(Type type, string name) => cache.GetOrAdd((type, name), static key =>
    {
        // Each type is searched separately because reflection on a derived type omits private
        // methods of its bases. Comparing base definitions drops a virtual method whose override
        // was already found.
        var found = new List<MethodInfo>();
        for (var t = key.Item1; t != null && t != typeof(object); t = t.BaseType)
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                if (m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition
                    && !found.Exists(f => f.GetBaseDefinition() == m.GetBaseDefinition()))
                    found.Add(m);
        return found.ToArray();
    });

    /// <summary>Calls <paramref name="method"/> on every behaviour of an active object; true when one received it.</summary>
    public static bool Send(SceneObject obj, string method, object? argument, bool requireReceiver)
    {
        bool received = false;
        if (obj.ActiveInHierarchy)
        {
            // A snapshot, since a called method may add or remove components; IsDestroyed is read
            // again just before each call.
            var components = obj.ComponentList.ToArray();
            foreach (var c in components)
                if (c is Behaviour b && !b.IsDestroyed && Invoke(b, method, argument, out _)) received = true;
        }
        if (!received && requireReceiver)
            obj.Runtime.Log.Write($"message {method} sent to {obj.Name} has no receiver");
        return received;
    }

    /// <summary>Invokes the named method; an exception inside it is logged, not thrown.</summary>
    public static bool Invoke(Behaviour b, string method, object? argument, out bool failed)
    {
        failed = false;
        var m = Pick(Find(b.GetType(), method), argument);
        if (m == null) return false;
        try
        {
            var ps = m.GetParameters();
            m.Invoke(b, ps.Length == 0 ? null : new[] { Convert(argument, ps[0].ParameterType) });
        }
        catch (TargetInvocationException e)
        {
            // Reflection wraps what the method threw, so the inner exception is reported. The
            // result stays true: the method was found and called, and only the flag tells of the
            // failure.
            failed = true;
            b.Runtime.Lifecycle.Report(b, method, e.InnerException ?? e);
        }
        return true;
    }

    // A receiver of the argument's own type wins over one that takes it converted (a damage
    // record goes whole to a record receiver, as its amount to a float one).
    private static MethodInfo? Pick(MethodInfo[] candidates, object? argument)
    {
        MethodInfo? noArg = null, converted = null;
        foreach (var m in candidates)
        {
            var ps = m.GetParameters();
            if (ps.Length == 0) { noArg ??= m; continue; }
            var t = ps[0].ParameterType;
            if (argument == null) { if (!t.IsValueType || ps[0].HasDefaultValue) return m; continue; }
            if (t.IsInstanceOfType(argument)) return m;
            if (Converts(t, argument)) converted ??= m;
        }
        return converted ?? noArg;
    }

    private static bool Converts(Type t, object arg) => IsNumber(t) && (IsNumber(arg.GetType()) || arg is DamageInfo);

    /// <summary>
    /// These three types are interchangeable as arguments; other types must match by inheritance or
    /// interface.
    /// </summary>
    private static bool IsNumber(Type t) => t == typeof(float) || t == typeof(int) || t == typeof(double);

    private static object? Convert(object? arg, Type t)
    {
        if (arg == null) return t.IsValueType ? Activator.CreateInstance(t) : null;
        if (t.IsInstanceOfType(arg)) return arg;
        if (arg is DamageInfo hit) arg = hit.Amount;
        return System.Convert.ChangeType(arg, t, System.Globalization.CultureInfo.InvariantCulture);
    }
}
