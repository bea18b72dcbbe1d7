namespace Sortie.Game.Services;

/// <summary>
/// Requests to the native host. Every form ends in one of two routes: <see cref="SendCell"/> (the
/// general route, which keeps a video callback) or <see cref="SendChannelCell"/> (channel information).
/// </summary>
public static partial class ClientIdeSystem
{
    /// <summary>Cell <paramref name="name"/> with parameter "".</summary>
    public static void Control(string name) => SendCell(name, "", null);

    public static void Control(string name, string parameter) => SendCell(name, parameter, null);

    /// <summary>Cell "Test" + <paramref name="name"/> when <paramref name="test"/> is true, else <paramref name="name"/>; parameter "".</summary>
    public static void Control(string name, bool test) => SendCell(WithTest(name, test), "", null);

    public static void Control(string name, string parameter, bool test) => SendCell(WithTest(name, test), parameter, null);

    /// <summary>A request answered with a boolean: the rewarded video (<see cref="ClientIde.Video"/>).</summary>
    public static void Control(string name, string parameter, Action<bool>? callback) => SendCell(name, parameter, callback);

    public static void Control(string name, string parameter, bool test, Action<bool>? callback) =>
        SendCell(WithTest(name, test), parameter, callback);

    /// <summary>A request answered with channel information (<see cref="ClientIde.ChannelInfo"/>).</summary>
    public static void Control(string name, Action<ChannelObj>? callback) => SendChannelCell(name, "", callback);

    public static void Control(string name, string parameter, Action<ChannelObj>? callback) =>
        SendChannelCell(name, parameter, callback);

    private static string WithTest(string name, bool test) => test ? ClientIde.TestPrefix + name : name;
}
