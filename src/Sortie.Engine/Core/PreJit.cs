using System.Reflection;
using System.Runtime.CompilerServices;

namespace Sortie.Engine;

/// <summary>
/// Compiles the methods of the game's own assemblies ahead of their first call, on a background
/// thread, so that the first mission of a run does not wait for the compiler. It touches no game
/// state: it only asks the runtime to prepare code.
/// </summary>
public static class PreJit
{
    /// <summary>
    /// Compiles every non-generic method of <paramref name="root"/> and of the assemblies it uses
    /// whose name starts with <paramref name="prefix"/>, of the types that <paramref name="include"/>
    /// accepts (all when null); returns how many methods were prepared. Safe on any thread.
    /// </summary>
    public static int Compile(Assembly root, Func<Type, bool>? include = null, string prefix = "Sortie.")
    {
        int prepared = 0;
        foreach (var assembly in Ours(root, prefix))
        {
            foreach (var type in Types(assembly))
            {
                if (type.ContainsGenericParameters || include?.Invoke(type) == false) continue;
                foreach (var method in type.GetMethods(BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                    if (Prepare(method)) prepared++;
                foreach (var ctor in type.GetConstructors(BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                    if (Prepare(ctor)) prepared++;
            }
        }
        return prepared;
    }

    private static bool Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null) return false;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or TypeLoadException or BadImageFormatException or InvalidOperationException)
        {
            return false;
        }
    }

    // The root and what it references, by name, as far as the names start with the prefix.
    private static List<Assembly> Ours(Assembly root, string prefix)
    {
        var found = new List<Assembly> { root };
        var seen = new HashSet<string> { root.GetName().Name ?? "" };
        for (int i = 0; i < found.Count; i++)
            foreach (var name in found[i].GetReferencedAssemblies())
                if (name.Name?.StartsWith(prefix, StringComparison.Ordinal) == true && seen.Add(name.Name))
                    try { found.Add(Assembly.Load(name)); }
                    catch (Exception e) when (e is IOException or BadImageFormatException) { }
        return found;
    }

    private static IEnumerable<Type> Types(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.OfType<Type>(); }
    }
}
