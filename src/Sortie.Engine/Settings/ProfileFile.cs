/*
 * Converts a profile between its bytes and the two dictionaries the store works on, without
 * touching the disk. ProfileLoader calls Parse at start and takes its InvalidDataException as the
 * sign to move the file aside; FileSettingsStore calls Serialize for each write. Both directions
 * share the section names, so they must change together.
 */
using System.Buffers;
using System.Text.Json;

namespace Sortie.Engine.Settings;

/// <summary>
/// The profile's JSON form: <c>{"ints": {"key": 1}, "strings": {"key": "text"}}</c>. Integers and
/// strings are kept apart, as the store keeps them, so one key may hold one of each.
/// </summary>
internal static class ProfileFile
{
    private const string IntsSection = "ints";
    private const string StringsSection = "strings";

    /// <summary>Reads a whole profile, or throws <see cref="InvalidDataException"/> saying what is wrong.</summary>
    public static (Dictionary<string, int> Ints, Dictionary<string, string> Strings) Parse(byte[] bytes)
    {
        // The store goes on using these dictionaries, so the comparer chosen here is what keeps
        // its keys case-sensitive.
        var ints = new Dictionary<string, int>(StringComparer.Ordinal);
        var strings = new Dictionary<string, string>(StringComparer.Ordinal);
        if (bytes.Length == 0) throw new InvalidDataException("the file is empty");
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the file is not a JSON object");
            // One bad value rejects the whole profile: 1.5 and 3000000000 both fail TryGetInt32.
            // The kind is tested first because TryGetInt32 throws InvalidOperationException on a
            // non-number, which the catch below does not convert. A repeated key keeps its last
            // value.
            foreach (var (key, value) in Section(root, IntsSection))
                ints[key] = value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n)
                    ? n
                    : throw new InvalidDataException($"{IntsSection}.{key} is not a 32-bit integer");
            foreach (var (key, value) in Section(root, StringsSection))
                strings[key] = value.ValueKind == JsonValueKind.String
                    ? value.GetString()!
                    : throw new InvalidDataException($"{StringsSection}.{key} is not a string");
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            // InvalidDataException thrown above does not match the filter and leaves with its own
            // message.
            throw new InvalidDataException($"the file is not valid JSON: {e.Message}", e);
        }
        return (ints, strings);
    }

    /// <summary>
    /// Runs lazily, so it must be enumerated before the document is disposed. A missing section
    /// yields nothing, which makes {} a valid, empty profile.
    /// </summary>
    private static IEnumerable<(string, JsonElement)> Section(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var section)) yield break;
        if (section.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"\"{name}\" is not a JSON object");
        foreach (var property in section.EnumerateObject()) yield return (property.Name, property.Value);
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
