namespace Sortie.Game.Platform;

/// <summary>
/// A host for tests and headless runs: records every cell with its parameter and answers only when
/// told (or, when set up so, answers videos and channel requests by itself), always in a later
/// frame through the <see cref="HostMessagePump"/>. Make it on the game's thread.
/// </summary>
public sealed class FakeNativeHost : INativeHost
{
    private readonly List<HostCall> calls = new();
    private readonly HashSet<string> refused = new(StringComparer.Ordinal);
    private readonly HostMessagePump pump;

    public FakeNativeHost(string receiverName = NativeHost.ReceiverObjectName)
    {
        ReceiverName = receiverName;
        pump = HostMessagePump.Current;
    }

    /// <summary>Makes a fake host and attaches it to the current runtime.</summary>
    public static FakeNativeHost Attach(string receiverName = NativeHost.ReceiverObjectName)
    {
        var host = new FakeNativeHost(receiverName);
        NativeHost.Current = host;
        return host;
    }

    public string ReceiverName { get; }
    public IReadOnlyList<HostCall> Calls => calls;

    /// <summary>When set, every video cell is answered: true with "callMsg", false with "callFail".</summary>
    public bool? VideoOutcome { get; set; }

    /// <summary>When set, every "onChannelInfo" cell is answered with "callChannel" and this text.</summary>
    public string? ChannelReply { get; set; }

    public bool Call(string cell, string parameter, out string? error)
    {
        calls.Add(new HostCall(cell, parameter));
        if (refused.Contains(cell))
        {
            error = $"the host has no operation {cell}";
            return false;
        }
        error = null;
        AutoAnswer(cell);
        return true;
    }

    /// <summary>Makes the host refuse a cell, as a host without that operation does.</summary>
    public void Refuse(string cell) => refused.Add(cell);

    public void Answer(string method, string argument) => pump.Post(ReceiverName, method, argument);
    public void CompleteVideo(string info = "success") => Answer("callMsg", info);
    public void FailVideo(string info = "video closed") => Answer("callFail", info);
    public void SendChannel(string json) => Answer("callChannel", json);

    public IEnumerable<HostCall> CallsOf(string cell) => calls.Where(c => c.Cell == cell);
    public void ClearCalls() => calls.Clear();

    private void AutoAnswer(string cell)
    {
        if (cell is "ADShowVideo" or "TestADShowVideo" && VideoOutcome is bool completed)
        {
            if (completed) CompleteVideo(); else FailVideo();
        }
        else if (cell == "onChannelInfo" && ChannelReply != null) SendChannel(ChannelReply);
    }
}
