using System.Numerics;

namespace Sortie.Agents.Motion;

/// <summary>What moves an agent over the level: the engine's nav agent, or a straight walk where there is none.</summary>
public interface IAgentMover
{
    /// <summary>Starts a walk; false when the point cannot be reached (the agent then stands).</summary>
    bool MoveTo(Vector3 destination);
    void Stop();
    /// <summary>True when the last walk ended at its destination, or there is none.</summary>
    bool HasArrived { get; }
    Vector3 Velocity { get; }
    float Speed { get; set; }
    /// <summary>Turn the agent to the way it walks (false while it aims at an enemy).</summary>
    bool FaceMovement { get; set; }
    /// <summary>The nearest the agent comes to a target's body on the ground (<see cref="StandOff"/>).</summary>
    float ArmLength { get; set; }
    /// <summary>The mover's own switch; off at death.</summary>
    bool MoverEnabled { get; set; }
    /// <summary>A point within <paramref name="radius"/> of <paramref name="centre"/> that can be walked to (for wandering).</summary>
    Vector3 RandomReachablePoint(Vector3 centre, float radius);
}
