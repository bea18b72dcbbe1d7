using System.Collections.Concurrent;
using Sortie.Engine;

namespace Sortie.Game.Platform;

/// <summary>
/// Delivers the host's answers as named messages on the main thread, each in a frame after the one
/// it was posted in, so an answer never arrives during the request that caused it. Lives on its
/// own object kept across loads; <see cref="Post(HostMessage)"/> may be called from any thread.
/// </summary>
public sealed class HostMessagePump : Behaviour
{
    private static readonly RuntimeStatic<HostMessagePump> instance = new();
    private readonly ConcurrentQueue<(HostMessage Message, int PostedInFrame)> queue = new();

    /// <summary>The pump of the current runtime, made on first use.</summary>
    public static HostMessagePump Current
    {
        get
        {
            if (instance.Value is { IsDestroyed: false } pump) return pump;
            var obj = new SceneObject("HostMessagePump");
            obj.KeepAcrossLoads();
            return instance.Value = obj.AddComponent<HostMessagePump>();
        }
    }

    public int PendingCount => queue.Count;

    public void Post(HostMessage message) => queue.Enqueue((message, Runtime.Clock.FrameCount));

    public void Post(string objectName, string method, string argument) => Post(new HostMessage(objectName, method, argument));

    protected override void Tick()
    {
        int frame = Clock.FrameCount;
        int count = queue.Count;
        for (int i = 0; i < count && queue.TryPeek(out var head) && head.PostedInFrame < frame; i++)
        {
            queue.TryDequeue(out _);
            Deliver(head.Message);
        }
    }

    private static void Deliver(HostMessage m)
    {
        var target = SceneObject.Find(m.ObjectName);
        if (target == null)
        {
            Log.Line($"host message {m.Method} for {m.ObjectName}: no active object of that name");
            return;
        }
        target.Send(m.Method, m.Argument, requireReceiver: true);
    }
}
