namespace Sortie.Agents.Death;

/// <summary>A body part that stops following the animation and falls freely when the agent dies.</summary>
public interface IRagdollLimb
{
    void GoLimp();
}
