using Sortie.Engine;
using Sortie.Game.Platform;

namespace Sortie.Game.Services;

public static partial class ClientIdeSystem
{
    /// <summary>
    /// The general route: logs the cell, keeps the callback of a video cell in the receiver's slot
    /// (replacing what was pending; no callback empties it), then calls the host.
    /// </summary>
    public static void SendCell(string name, string parameter, Action<bool>? callback)
    {
        Log.Line("<color=#005aff> ============== Cell: " + name + " , parame: " + parameter + " ============ </color>");
        if (name == ClientIde.Video || name == ClientIde.TestVideo)
        {
            var receiver = ClientIdeMessage.Instance;
            if (receiver != null) receiver.Action = callback;
            else Log.Line("no ClientIdeMessage: the answer to " + name + " will reach no one");
        }
        ClientCell(name, parameter);
    }

    /// <summary>The channel route: logs the cell, keeps the callback in the receiver's channel slot, then calls the host.</summary>
    public static void SendChannelCell(string name, string parameter, Action<ChannelObj>? callback)
    {
        Log.Line("<color=#fbff00> ============== Cell: " + name + " , parame: " + parameter + " ============ </color>");
        var receiver = ClientIdeMessage.Instance;
        if (receiver != null) receiver.ActionCh = callback;
        else Log.Line("no ClientIdeMessage: the answer to " + name + " will reach no one");
        ClientCell(name, parameter);
    }

    /// <summary>
    /// The host call itself. A cell the host refuses (or no host at all) is logged and the caller
    /// goes on: every hook is fire-and-forget, so a host without an operation must not cut short
    /// the game operation that sent it.
    /// </summary>
    public static void ClientCell(string name, string parameter)
    {
        var host = NativeHost.Current;
        string? error;
        bool done;
        if (host == null) { done = false; error = "no native host is attached"; }
        else
        {
            try { done = host.Call(name, parameter, out error); }
            catch (Exception e) { done = false; error = e.Message; }
        }
        if (!done) Log.Line("native host refused cell " + name + ": " + (error ?? "no reason given"));
    }
}
