using System.Reflection;
using Sortie.Engine;

namespace Sortie.Fps.Timing;

/// <summary>Finds a behaviour's method without arguments by name, for calls scheduled by name.</summary>
internal static class MethodByName
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static MethodInfo? Find(Behaviour owner, string name)
    {
        for (var t = owner.GetType(); t != null && t != typeof(object); t = t.BaseType)
        {
            var m = t.GetMethod(name, Flags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m != null) return m;
        }
        return null;
    }
}
