namespace Sortie.Agents.Death;

/// <summary>A body whose parts stop following the animation and fall freely when the agent dies.</summary>
public interface IRagdoll
{
    void GoLimp();
}
