/*
 * Looks for cover once, on entry, and runs there while fighting. Tick does the switching: to
 * InCover on arrival, or to Flank when there was no spot or the run took too long.
 */
using Sortie.Agents.Combat;
using Sortie.Engine;

namespace Sortie.Agents.Brain.States;

/// <summary>Tactical: finds cover from the enemy and runs to it, shooting when it sees the enemy; with no cover it flanks.</summary>
[CopiedWithTemplate]
public sealed class SeekCoverState : IAgentState
{
    private const float MinThreatDistance = 4f;
    private const float GiveUpAfter = 10f;
    private readonly CoverFinder finder = new();

    public AgentStateId Id => AgentStateId.SeekCover;
    public CoverSpot? Spot { get; private set; }
    /// <summary>
    /// InCoverState uses this same finder to test whether its spot still hides the agent.
    /// </summary>
    public CoverFinder Finder => finder;

    public void Enter(AgentBrain brain)
    {
        // Clearing the old spot makes a failed search show up as null, which Tick turns into a
        // flank. Enter does not switch state itself, since a nested switch would raise
        // StateEntered in the wrong order.
        Spot = null;
        if (brain.Target == null) return;
        if (finder.TryFind(brain.Object, brain.Transform.Position, brain.Tuning.CoverSearchRadius, brain.Target, MinThreatDistance, out var spot))
        {
            Spot = spot;
            brain.RunTo(spot.Point);
        }
    }

    public void Tick(AgentBrain brain, float deltaTime)
    {
        if (Spot is not { } spot) { brain.Enter(brain.States.Flank, "no cover near"); return; }
        brain.Fight(faceWhileMoving: false);
        if (brain.FlatDistanceTo(spot.Point) <= brain.Tuning.ArriveDistance || brain.HasArrived)
        {
            // Must be set before Enter, because InCover runs to its spot on entry.
            brain.States.InCover.Spot = spot;
            brain.Enter(brain.States.InCover, "reached cover");
        }
        else if (brain.StateTime > GiveUpAfter) brain.Enter(brain.States.Flank, "cover out of reach");
    }

    public void Exit(AgentBrain brain) => brain.HoldFire();
}
