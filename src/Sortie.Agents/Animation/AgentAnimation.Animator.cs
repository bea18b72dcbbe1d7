namespace Sortie.Agents.Animation;

// The link to the engine's animator on the same object.
public sealed partial class AgentAnimation
{
    private void SetFlag(string name, bool value) { _ = name; _ = value; }

    private void Pulse(string trigger) { _ = trigger; }

    private void SetAnimatorEnabled(bool enabled) { _ = enabled; }
}
