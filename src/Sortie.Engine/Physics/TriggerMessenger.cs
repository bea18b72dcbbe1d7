namespace Sortie.Engine.Physics;

/// <summary>
/// Calls a trigger message on the behaviours of both objects of a pair: the trigger's object hears
/// about the other collider and the other's object hears about the trigger. Every behaviour that is
/// live (enabled or not) receives it; an exception is logged and the next receiver still runs.
/// </summary>
internal sealed class TriggerMessenger
{
    public enum Message { Entered, Stayed, Exited }

    private readonly GameRuntime runtime;
    private readonly Stack<List<Behaviour>> pool = new();

    public TriggerMessenger(GameRuntime runtime) { this.runtime = runtime; }

    public void Send(Collider trigger, Collider other, Message message)
    {
        SendTo(trigger.ObjectOrNull, other, message);
        SendTo(other.ObjectOrNull, trigger, message);
    }

    private void SendTo(SceneObject? obj, Collider about, Message message)
    {
        if (obj == null || obj.IsDestroyed) return;
        var receivers = pool.Count > 0 ? pool.Pop() : new List<Behaviour>();
        foreach (var c in obj.ComponentList)
            if (c is Behaviour { IsDestroyed: false, WasCreated: true } b) receivers.Add(b);
        foreach (var b in receivers)
        {
            if (b.IsDestroyed) continue;
            try
            {
                switch (message)
                {
                    case Message.Entered: b.TriggerEntered(about); break;
                    case Message.Stayed: b.TriggerStayed(about); break;
                    default: b.TriggerExited(about); break;
                }
            }
            catch (Exception e) { runtime.Lifecycle.Report(b, "Trigger" + message, e); }
        }
        receivers.Clear();
        pool.Push(receivers);
    }
}
