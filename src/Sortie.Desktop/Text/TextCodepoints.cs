using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text;

namespace Sortie.Desktop.Text;

/// <summary>
/// The code points the game's texts can show: printable ASCII plus every other character in the
/// string literals of the game's own assemblies (their user-string heaps), so a text added in code
/// is never drawn as empty boxes. The literals are read from the assemblies as loaded, which also
/// works in a single-file build, where no assembly file exists on disk.
/// </summary>
public static class TextCodepoints
{
    /// <summary>The game's assemblies: this one and every Sortie.* assembly it references, directly or not.</summary>
    public static IReadOnlyList<Assembly> GameAssemblies()
    {
        var found = new Dictionary<string, Assembly>(StringComparer.Ordinal);
        var waiting = new Stack<Assembly>([typeof(TextCodepoints).Assembly]);
        while (waiting.TryPop(out var assembly))
        {
            if (!found.TryAdd(assembly.GetName().Name!, assembly)) continue;
            foreach (var reference in assembly.GetReferencedAssemblies())
                if (IsGame(reference.Name) && !found.ContainsKey(reference.Name!)) waiting.Push(Assembly.Load(reference));
        }
        return found.Values.OrderBy(a => a.GetName().Name, StringComparer.Ordinal).ToList();
    }

    private static bool IsGame(string? name) =>
        name == "Sortie" || (name != null && name.StartsWith("Sortie.", StringComparison.Ordinal) && !name.EndsWith(".Tests", StringComparison.Ordinal));

    /// <summary>Printable ASCII and the non-ASCII characters of the assemblies' literals, sorted.</summary>
    public static int[] Collect(IEnumerable<Assembly> assemblies, IEnumerable<string>? extraTexts = null) =>
        Collect(assemblies.SelectMany(UserStrings).Concat(extraTexts ?? []));

    /// <summary>The same from assembly files (a test reads its own).</summary>
    public static int[] Collect(IEnumerable<string> assemblyFiles, IEnumerable<string>? extraTexts = null) =>
        Collect(assemblyFiles.SelectMany(UserStrings).Concat(extraTexts ?? []));

    private static int[] Collect(IEnumerable<string> texts)
    {
        var set = new SortedSet<int>();
        for (int c = 0x20; c < 0x7F; c++) set.Add(c);
        foreach (var s in texts) AddNonAscii(set, s);
        return set.ToArray();
    }

    /// <summary>Every string literal of a loaded assembly, read from its metadata in memory.</summary>
    public static unsafe IEnumerable<string> UserStrings(Assembly assembly)
    {
        if (!assembly.TryGetRawMetadata(out byte* blob, out int length)) return [];
        return UserStrings(new MetadataReader(blob, length)).ToList();
    }

    /// <summary>Every string literal of an assembly file.</summary>
    public static IEnumerable<string> UserStrings(string assemblyFile)
    {
        using var stream = File.OpenRead(assemblyFile);
        using var pe = new PEReader(stream);
        if (!pe.HasMetadata) return [];
        return UserStrings(pe.GetMetadataReader()).ToList();
    }

    private static IEnumerable<string> UserStrings(MetadataReader reader)
    {
        if (reader.GetHeapSize(HeapIndex.UserString) <= 1) yield break;
        for (var h = MetadataTokens.UserStringHandle(1); !h.IsNil; h = reader.GetNextHandle(h))
            yield return reader.GetUserString(h);
    }

    private static void AddNonAscii(SortedSet<int> set, string s)
    {
        foreach (var rune in s.EnumerateRunes())
            if (rune.Value > 0x7F && !Rune.IsControl(rune) && !Rune.IsWhiteSpace(rune) || rune.Value == 0x3000) set.Add(rune.Value);
    }
}
