using Sortie.Engine.Physics;

namespace Sortie.Engine.Tests.Physics;

/// <summary>Records the trigger messages its object receives, as "enter other", "stay other", "exit other".</summary>
internal sealed class TriggerLog : Behaviour
{
    public readonly List<string> Events = new();

    public int Count(string e) => Events.Count(x => x == e);

    protected internal override void TriggerEntered(Collider other) => Events.Add("enter " + other.Name);
    protected internal override void TriggerStayed(Collider other) => Events.Add("stay " + other.Name);
    protected internal override void TriggerExited(Collider other) => Events.Add("exit " + other.Name);
}
