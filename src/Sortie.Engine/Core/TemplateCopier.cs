/*
 * Builds a copy in two passes that share one map from each original object, transform and
 * component to its counterpart. CopyTree creates the whole new tree and fills the map; Remap then
 * goes through the copied components' fields, and MapValue swaps whatever the map knows. The
 * passes cannot be merged, because a component may refer to an object that is copied after it.
 * References leading outside the template are not in the map and stay as they are.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Sortie.Engine;

/// <summary>
/// Deep copies of an object tree. Every field of the copied components that points into the
/// original tree (an object, a transform, a component, or such an element of an array or list)
/// is pointed at the matching part of the copy; arrays and lists are copied so the copy owns them,
/// and plain classes marked [CopiedWithTemplate] inside them are copied member by member.
/// </summary>
internal static class TemplateCopier
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();

    public static SceneObject Copy(SceneObject template, SceneObject? parent, Vector3? position, Quaternion? rotation)
    {
        if (template.IsDestroyed) throw new InvalidOperationException($"cannot copy {template.Name}: it is destroyed");
        // Keys compare by identity, so a component type that overrides Equals cannot be mistaken
        // for another.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var root = CopyTree(template, parent, map);
        if (position.HasValue) root.Transform.Position = position.Value;
        if (rotation.HasValue) root.Transform.Rotation = rotation.Value;
        // Remap only reads the map, so it can run while the map is being enumerated.
        foreach (var pair in map)
            if (pair.Value is Component c) Remap(c, map);
        // Comes last, when placement and references are final.
        root.RefreshActiveAfterCopy();
        return root;
    }

    private static SceneObject CopyTree(SceneObject source, SceneObject? parent, Dictionary<object, object> map)
    {
        var copy = source.CopyShell(parent);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var c in source.ComponentList)
        {
            // It gets no map entry either, so a field that pointed at it keeps pointing at the
            // original.
            if (c.IsDestroyed) continue;
            var cc = c.CloneForCopy(copy);
            copy.ComponentList.Add(cc);
            map[c] = cc;
        }
        foreach (var child in source.ChildList) CopyTree(child, copy, map);
        return copy;
    }

    private static void Remap(object target, Dictionary<object, object> map)
    {
        foreach (var f in Fields(target.GetType()))
        {
            var value = f.GetValue(target);
            if (value == null) continue;
            var mapped = MapValue(value, map);
            if (!ReferenceEquals(mapped, value)) f.SetValue(target, mapped);
        }
    }

    /// <summary>
    /// For example, a list of a template child, an outside object and null becomes a new list of
    /// the child's copy, the same outside object and null.
    /// </summary>
    private static object MapValue(object value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case SceneObject or Transform or Component:
                return map.TryGetValue(value, out var m) ? m : value;
            case Array array when array.Rank == 1:
            {
                var copy = (Array)array.Clone();
                for (int i = 0; i < copy.Length; i++)
                {
                    var e = copy.GetValue(i);
                    if (e != null) copy.SetValue(MapValue(e, map), i);
                }
                return copy;
            }
            // Matches List<T> itself only; an unmarked collection of another kind, such as a
            // dictionary, falls to the default case and stays shared with the template.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var e in list) copy.Add(e == null ? null : MapValue(e, map));
                return copy;
            }
            default:
                var t = value.GetType();
                if (t.IsClass && t.IsDefined(typeof(CopiedWithTemplateAttribute), true) && t != typeof(string) && !typeof(Delegate).IsAssignableFrom(t))
                {
                    // The clone is shallow, so Remap must follow to redirect the references inside
                    // it.
                    var copy = MemberwiseCopy(value);
                    Remap(copy, map);
                    return copy;
                }
                return value;
        }
    }

    private static readonly MethodInfo memberwiseClone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static object MemberwiseCopy(object value) => memberwiseClone.Invoke(value, null)!;

    private static FieldInfo[] Fields(Type type) => fieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Climbs the base types because GetFields on a derived type leaves out private fields of
        // its bases; fields declared by Component itself are not remapped.
        for (var x = t; x != null && x != typeof(Component) && x != typeof(object); x = x.BaseType)
            foreach (var f in x.GetFields(Flags))
                fields.Add(f);
        // The kinds dropped here cannot hold a reference into the tree.
        return fields.Where(f => !f.FieldType.IsPrimitive && !f.FieldType.IsEnum && f.FieldType != typeof(string)).ToArray();
    });
}

/// <summary>Marks a plain data class whose instances a template copy duplicates instead of sharing.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class CopiedWithTemplateAttribute : Attribute { }
