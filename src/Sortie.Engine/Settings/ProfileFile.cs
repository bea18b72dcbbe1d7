using System.Buffers;
using System.Text.Json;

namespace Sortie.Engine.Settings;

/// <summary>
/// The profile's JSON form: <c>{"ints": {"key": 1}, "strings": {"key": "text"}}</c>. Integers and
/// strings are kept apart, as the store keys them, so one key may hold one of each.
/// </summary>
internal static class ProfileFile
{
    private const string IntsSection = "ints";
    private const string StringsSection = "strings";
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// Reads a profile. A value that cannot be used (out of range, of the wrong kind, not decodable)
    /// is left out and named in <see cref="ProfileContent.BadEntries"/>; a file that is no profile at
    /// all throws <see cref="InvalidDataException"/> saying what is wrong.
    /// </summary>
    public static ProfileContent Parse(byte[] bytes)
    {
        var content = new ProfileContent();
        ReadOnlyMemory<byte> json = bytes;
        if (json.Span.StartsWith(ByteOrderMark)) (json, content.HadByteOrderMark) = (json[ByteOrderMark.Length..], true);
        if (json.IsEmpty) throw new InvalidDataException("the file is empty");
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the file is not a JSON object");
            foreach (var (key, value) in Section(root, IntsSection, content))
                if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n)) content.Ints[key] = n;
                else content.BadEntries.Add($"{IntsSection}.{key} is not a 32-bit integer");
            foreach (var (key, value) in Section(root, StringsSection, content))
                if (TextOf(value) is { } text) content.Strings[key] = text;
                else content.BadEntries.Add($"{StringsSection}.{key} is not a readable string");
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            throw new InvalidDataException($"the file is not valid JSON: {e.Message}", e);
        }
        return content;
    }

    private static IEnumerable<(string, JsonElement)> Section(JsonElement root, string name, ProfileContent content)
    {
        if (!root.TryGetProperty(name, out var section)) yield break;
        if (section.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"\"{name}\" is not a JSON object");
        int index = 0;
        foreach (var property in section.EnumerateObject())
        {
            index++;
            if (NameOf(property) is { } key) yield return (key, property.Value);
            else content.BadEntries.Add($"{name} entry {index} has a key that is not readable text");
        }
    }

    // Invalid UTF-8 and escaped lone surrogates only show when a text is turned into a string.
    private static string? NameOf(JsonProperty property)
    {
        try { return property.Name; }
        catch (InvalidOperationException) { return null; }
    }

    private static string? TextOf(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.String) return null;
        try { return value.GetString(); }
        catch (InvalidOperationException) { return null; }
    }

    /// <summary>The profile as UTF-8 JSON, keys in ordinal order so that the file reads the same each time.</summary>
    public static byte[] Serialize(IReadOnlyDictionary<string, int> ints, IReadOnlyDictionary<string, string> strings)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        // Disposing the writer flushes it; the buffer is complete only after this block.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteStartObject(IntsSection);
            foreach (var key in Sorted(ints.Keys)) writer.WriteNumber(key, ints[key]);
            writer.WriteEndObject();
            writer.WriteStartObject(StringsSection);
            foreach (var key in Sorted(strings.Keys)) writer.WriteString(key, strings[key]);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    private static string[] Sorted(IEnumerable<string> keys)
    {
        var array = keys.ToArray();
        // Ordinal order puts "B" before "a", whatever the culture.
        Array.Sort(array, StringComparer.Ordinal);
        return array;
    }
}

/// <summary>What a profile file held: its usable values and what had to be left out.</summary>
internal sealed class ProfileContent
{
    public Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, string> Strings { get; } = new(StringComparer.Ordinal);
    public List<string> BadEntries { get; } = new();
    public bool HadByteOrderMark { get; set; }
}
