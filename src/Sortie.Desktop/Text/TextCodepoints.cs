using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text;

namespace Sortie.Desktop.Text;

/// <summary>
/// The code points the game's texts can show: printable ASCII plus every other character in the
/// string literals of the game's own assemblies (their user-string heaps), so a text added in code
/// is never drawn as empty boxes.
/// </summary>
public static class TextCodepoints
{
    /// <summary>The game's assembly files: Sortie.dll and every Sortie.*.dll beside the program (test assemblies are not the game's).</summary>
    public static IEnumerable<string> GameAssemblies(string folder) =>
        Directory.EnumerateFiles(folder, "Sortie*.dll").Where(f =>
        {
            string name = Path.GetFileNameWithoutExtension(f);
            return name == "Sortie" || (name.StartsWith("Sortie.", StringComparison.Ordinal) && !name.EndsWith(".Tests", StringComparison.Ordinal));
        }).Order(StringComparer.Ordinal);

    /// <summary>Printable ASCII and the non-ASCII characters of the assemblies' literals, sorted.</summary>
    public static int[] Collect(IEnumerable<string> assemblyFiles, IEnumerable<string>? extraTexts = null)
    {
        var set = new SortedSet<int>();
        for (int c = 0x20; c < 0x7F; c++) set.Add(c);
        foreach (var file in assemblyFiles)
            foreach (var s in UserStrings(file)) AddNonAscii(set, s);
        foreach (var s in extraTexts ?? []) AddNonAscii(set, s);
        return set.ToArray();
    }

    /// <summary>Every string literal of an assembly file.</summary>
    public static IEnumerable<string> UserStrings(string assemblyFile)
    {
        using var stream = File.OpenRead(assemblyFile);
        using var pe = new PEReader(stream);
        if (!pe.HasMetadata) yield break;
        var reader = pe.GetMetadataReader();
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
