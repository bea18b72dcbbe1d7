/*
 * Alternates between hiding at the cover point and stepping out to shoot, with phaseTime counting
 * down whichever phase is running. SeekCover must set Spot before entering, because Enter hides
 * there at once. The state ends in SeekCover when the cover no longer hides the agent, or in Flank
 * when there is no peek point or too many peeks in a row saw nothing.
 */
using Sortie.Agents.Combat;
using Sortie.Engine;

namespace Sortie.Agents.Brain.States;

/// <summary>
/// Tactical, behind cover: hides, then steps out to the peek point and shoots, then hides again.
/// Exposed (the enemy moved round the cover) it seeks new cover; after some peeks without sight
/// of the enemy it flanks.
/// </summary>
[CopiedWithTemplate]
public sealed class InCoverState : IAgentState
{
    private const float ExposureCheckEvery = 0.5f;
    private bool peeking;
    private bool sawDuringPeek;
    /// <summary>
    /// Reset on entry and by a peek that saw the enemy, but not by hiding, so it adds up over
    /// successive peeks.
    /// </summary>
    private int blindPeeks;
    private float phaseTime;
    private float exposureCheck;

    public AgentStateId Id => AgentStateId.InCover;
    public CoverSpot Spot { get; set; }
    public bool IsPeeking => peeking;

    public void Enter(AgentBrain brain)
    {
        blindPeeks = 0;
        Hide(brain);
    }

    public void Tick(AgentBrain brain, float deltaTime)
    {
        phaseTime -= deltaTime;
        if (peeking) Peek(brain); else HideStep(brain, deltaTime);
    }

    public void Exit(AgentBrain brain)
    {
        brain.HoldFire();
        brain.Animation?.ShowCrouching(false);
    }

    private void HideStep(AgentBrain brain, float deltaTime)
    {
        brain.HoldFire();
        if (brain.Target != null) brain.FaceTowards(brain.LastKnownTargetPosition);
        exposureCheck -= deltaTime;
        // Exposure is judged only after arrival, since Spot.Point says nothing about an agent
        // still running to it.
        if (exposureCheck <= 0f && brain.HasArrived && brain.Target != null)
        {
            exposureCheck = ExposureCheckEvery;
            if (!brain.States.SeekCover.Finder.Hides(brain.Object, Spot.Point, brain.Target))
            {
                brain.Enter(brain.States.SeekCover, "cover exposed");
                return;
            }
        }
        if (phaseTime > 0f) return;
        if (Spot.PeekPoint is not { } peek) { brain.Enter(brain.States.Flank, "no place to shoot from"); return; }
        peeking = true;
        sawDuringPeek = false;
        phaseTime = brain.Tuning.PeekTime;
        brain.Animation?.ShowCrouching(false);
        brain.WalkTo(peek);
    }

    private void Peek(AgentBrain brain)
    {
        brain.Fight(faceWhileMoving: true);
        // One sighting at any moment of the peek is enough to count it as not blind.
        sawDuringPeek |= brain.CanSeeTarget;
        if (phaseTime > 0f) return;
        // With the default limit of 3, peeks that go blind, blind, blind count 1, 2, 3 and lead to
        // Flank; blind, seen, blind counts 1, 0, 1 and the agent stays.
        blindPeeks = sawDuringPeek ? 0 : blindPeeks + 1;
        if (blindPeeks >= brain.Tuning.PeeksBeforeFlank) { brain.Enter(brain.States.Flank, "target hidden from cover"); return; }
        Hide(brain);
    }

    private void Hide(AgentBrain brain)
    {
        peeking = false;
        phaseTime = brain.Tuning.HideTime;
        // With the default hide time of 1.2 seconds, an agent already in place is checked at about
        // 0.5 and 1.0 seconds.
        exposureCheck = ExposureCheckEvery;
        brain.HoldFire();
        brain.Animation?.ShowCrouching(true);
        if (brain.FlatDistanceTo(Spot.Point) > 0.2f) brain.RunTo(Spot.Point);
    }
}
