using System.Text;
using System.Text.Json;
using Sortie.Game.Services;

namespace Sortie.Game.Tests.Services;

using Platform = Sortie.Game.Services.Platform;

/// <summary>
/// Random channel answers whose outcome is known by construction: how many fields the receiver
/// reads before it stops (9: all read, the callback is served), and the values it reads.
/// </summary>
internal sealed class ChannelAnswerGenerator(Random random)
{
    private static readonly string[] Keys =
        { "channelName", "mail", "moreGames", "ysclBtn", "showMail", "showAdIcon", "showExit", "showLogout", "platform" };

    private static readonly string[] BadEnumValues =
        { "\"\"", "\"5\"", "5", "null", "true", "[]", "{}", "\"vivo,oppo\"", "\" test\"", "\"TEST\"", "\"Null \"", "\"\\uD800\"" };

    private static readonly string[] BadMailValues = { "1", "true", "null", "[\"a\"]", "{}", "\"\\uDC00x\"" };
    private static readonly string[] BadFlagValues = { "\"true\"", "1", "0", "null", "\"false\"", "[]", "{\"a\":true}" };

    public sealed record Answer(string Text, ChannelFields Read, int FieldsRead);

    /// <summary>A JSON object: each key present or not, each value good or of the wrong kind, keys in any order.</summary>
    public Answer Structured()
    {
        var read = ChannelFields.Defaults.ToArray();
        int stop = Keys.Length;
        var members = new List<string>();
        for (int i = 0; i < Keys.Length; i++)
        {
            if (random.NextDouble() < 0.25) continue;
            bool good = random.NextDouble() < 0.88;
            var (json, value) = good ? GoodValue(i) : (BadValue(i), null);
            members.Add(JsonSerializer.Serialize(Keys[i]) + ":" + json);
            if (good) read[i] = value!;
            else stop = Math.Min(stop, i);
        }
        if (random.NextDouble() < 0.3) members.Add("\"ChannelName\":\"wx\"");
        if (random.NextDouble() < 0.05)
        {
            members.Add("\"\\ud800" + Keys[random.Next(Keys.Length)] + "\":true"); // refused before any field is read
            stop = 0;
        }
        if (random.NextDouble() < 0.3) members.Add("\"extra\":[1,{\"showExit\":1}]");
        Shuffle(members);
        var fields = new ChannelFields((Channel)read[0], (string)read[1], (bool)read[2], (bool)read[3], (bool)read[4],
            (bool)read[5], (bool)read[6], (bool)read[7], (Platform)read[8]);
        return new Answer("{" + string.Join(",", members) + "}", fields, stop);
    }

    /// <summary>A proper prefix of a JSON object: never a complete object, so nothing is read.</summary>
    public string Truncated()
    {
        var text = Structured().Text;
        return text[..random.Next(1, text.Length)];
    }

    /// <summary>Random text that cannot be a JSON object (it does not start with a brace); may hold lone surrogates.</summary>
    public string Garbage()
    {
        const string alphabet = "{}[]\":,. -+0123456789eEtrufalsn\\/abcxyz\t\n中文";
        var sb = new StringBuilder();
        int length = random.Next(1, 40);
        for (int i = 0; i < length; i++)
            sb.Append(random.NextDouble() < 0.05 ? (char)random.Next(0xD800, 0xE000) : alphabet[random.Next(alphabet.Length)]);
        var text = sb.ToString();
        return text.TrimStart().StartsWith('{') ? "x" + text : text;
    }

    /// <summary>Valid JSON that is not an object.</summary>
    public string NotAnObject() => random.Next(6) switch
    {
        0 => "[" + Structured().Text + "]",
        1 => "null",
        2 => "true",
        3 => random.Next().ToString(),
        4 => JsonSerializer.Serialize(Structured().Text),
        _ => "[]",
    };

    public string RandomText() => random.NextDouble() < 0.2 ? "" : Garbage();

    private (string Json, object Value) GoodValue(int key)
    {
        switch (key)
        {
            case 0:
                var channel = Enum.GetValues<Channel>()[random.Next(18)];
                return (JsonSerializer.Serialize(channel.ToString()), channel);
            case 1:
                var mail = RandomMail();
                return (JsonSerializer.Serialize(mail), mail);
            case 8:
                var platform = Enum.GetValues<Platform>()[random.Next(7)];
                return (JsonSerializer.Serialize(platform.ToString()), platform);
            default:
                bool flag = random.Next(2) == 1;
                return (flag ? "true" : "false", flag);
        }
    }

    private string BadValue(int key) => key switch
    {
        0 or 8 => BadEnumValues[random.Next(BadEnumValues.Length)],
        1 => BadMailValues[random.Next(BadMailValues.Length)],
        _ => BadFlagValues[random.Next(BadFlagValues.Length)],
    };

    private string RandomMail()
    {
        const string chars = "abc@.-_\"\\/ 中文\n\t\u00e9";
        var sb = new StringBuilder();
        int length = random.Next(0, 16);
        for (int i = 0; i < length; i++) sb.Append(chars[random.Next(chars.Length)]);
        return sb.ToString();
    }

    private void Shuffle(List<string> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
