using System.Text.Json;

namespace Sortie.Game.Services;

/// <summary>
/// Reads the host's channel information into the receiver, key by key in a fixed order, storing
/// each value as soon as it is read. A missing key gives the default; a value of the wrong kind
/// stops the reading at that key.
/// </summary>
internal static class ChannelInfoReader
{
    private sealed class BadValue(string message) : Exception(message);

    private static readonly (string Key, Action<ClientIdeMessage, JsonElement?> Store)[] Steps =
    {
        ("channelName", (r, v) => r.initChannel = Member(v, "channelName", Channel.Null)),
        ("mail", (r, v) => r.mail = Text(v, "mail")),
        ("moreGames", (r, v) => r.moreGames = Flag(v, "moreGames")),
        ("ysclBtn", (r, v) => r.ysclBtn = Flag(v, "ysclBtn")),
        ("showMail", (r, v) => r.showMail = Flag(v, "showMail")),
        ("showAdIcon", (r, v) => r.showAdIcon = Flag(v, "showAdIcon")),
        ("showExit", (r, v) => r.showExit = Flag(v, "showExit")),
        ("showLogout", (r, v) => r.showLogout = Flag(v, "showLogout")),
        ("platform", (r, v) => r.platform = Member(v, "platform", Platform.Null)),
    };

    public static bool TryRead(string info, ClientIdeMessage receiver, out string? error)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(info); }
        // Text with a lone surrogate cannot even be turned into UTF-8: it is no JSON either.
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            error = "not JSON text: " + e.Message;
            return false;
        }
        using (doc) return TryRead(doc.RootElement, receiver, out error);
    }

    private static bool TryRead(JsonElement root, ClientIdeMessage receiver, out string? error)
    {
        try
        {
            if (root.ValueKind != JsonValueKind.Object) throw new BadValue("not a JSON object");
            foreach (var property in root.EnumerateObject()) KeyOf(property);
            foreach (var (key, store) in Steps)
                store(receiver, root.TryGetProperty(key, out var value) ? value : null);
            error = null;
            return true;
        }
        catch (BadValue e)
        {
            error = e.Message;
            return false;
        }

    }

    // A key holding an escaped lone surrogate cannot be compared with the keys looked for: the
    // document is refused before any field is read.
    private static void KeyOf(JsonProperty property)
    {
        try { _ = property.Name; }
        catch (InvalidOperationException) { throw new BadValue("a key holds an escaped lone surrogate"); }
    }

    private static T Member<T>(JsonElement? value, string key, T fallback) where T : struct, Enum
    {
        if (value == null) return fallback;
        var name = value.Value.ValueKind == JsonValueKind.String ? StringOf(value.Value, key) : null;
        // Only a member's exact name: no numbers, no other case, no lists.
        if (name == null || !Enum.GetNames<T>().Contains(name, StringComparer.Ordinal))
            throw new BadValue($"\"{key}\" names no {typeof(T).Name} member");
        return Enum.Parse<T>(name);
    }

    private static string Text(JsonElement? value, string key)
    {
        if (value == null) return "";
        if (value.Value.ValueKind != JsonValueKind.String) throw new BadValue($"\"{key}\" is not a JSON string");
        return StringOf(value.Value, key);
    }

    private static string StringOf(JsonElement value, string key)
    {
        try { return value.GetString()!; }
        catch (InvalidOperationException) { throw new BadValue($"\"{key}\" holds an escaped lone surrogate"); }
    }

    private static bool Flag(JsonElement? value, string key) => value?.ValueKind switch
    {
        null => false,
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new BadValue($"\"{key}\" is not a JSON boolean"),
    };
}
