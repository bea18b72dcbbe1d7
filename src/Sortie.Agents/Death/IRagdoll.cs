using System.Numerics;

namespace Sortie.Agents.Death;

/// <summary>A body whose parts stop following the animation and fall freely when the agent dies.</summary>
public interface IRagdoll
{
    /// <summary>Falls; <paramref name="knock"/> is the level direction the killing hit drove (zero: none known).</summary>
    void GoLimp(Vector3 knock);
}
