using Sortie.Engine.Animation;

namespace Sortie.Agents.Animation;

// The link to the engine's animator on the same object; without one the flags are only kept here.
public sealed partial class AgentAnimation
{
    private Animator? animator;

    public Animator? Animator => animator ??= GetComponent<Animator>();

    private void SetFlag(string name, bool value)
    {
        if (IsActiveAndEnabled) Animator?.SetBool(name, value);
    }

    private void Pulse(string trigger)
    {
        if (IsActiveAndEnabled) Animator?.SetTrigger(trigger);
    }

    private void SetAnimatorEnabled(bool enabled)
    {
        if (Animator != null && !Animator.IsDestroyed) Animator.Enabled = enabled;
    }
}
