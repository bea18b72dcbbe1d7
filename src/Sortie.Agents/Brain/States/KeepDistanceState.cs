/*
 * Holds the agent inside a distance band around the enemy's last known position, correcting it
 * every half second while Fight is called on every Tick.
 */
using System.Numerics;
using Sortie.Engine;

namespace Sortie.Agents.Brain.States;

/// <summary>Skirmish: keeps between its least and greatest distance from the enemy, shooting as it goes.</summary>
[CopiedWithTemplate]
public sealed class KeepDistanceState : IAgentState
{
    private float repath;

    public AgentStateId Id => AgentStateId.KeepDistance;

    public void Enter(AgentBrain brain) => repath = 0f;

    public void Tick(AgentBrain brain, float deltaTime)
    {
        repath -= deltaTime;
        // Without a target the timer keeps running down, so the first Tick with one repositions at
        // once.
        if (repath <= 0f && brain.Target != null)
        {
            repath = 0.5f;
            Reposition(brain);
        }
        brain.Fight(faceWhileMoving: true);
    }

    public void Exit(AgentBrain brain) => brain.HoldFire();

    private static void Reposition(AgentBrain brain)
    {
        var t = brain.Tuning;
        var enemy = brain.LastKnownTargetPosition;
        var away = brain.Transform.Position - enemy;
        away.Y = 0f;
        float d = away.Length();
        if (d >= t.SkirmishMinDistance && d <= t.SkirmishMaxDistance) { brain.StopMoving(); return; }
        var dir = d > 0.01f ? away / d : brain.Transform.Forward * -1f;
        // Aims for the middle of the band, so a small move by the enemy does not force another
        // run. With the defaults 8 and 16, an agent 5 away backs off to 12.
        float want = (t.SkirmishMinDistance + t.SkirmishMaxDistance) * 0.5f;
        brain.RunTo(enemy + dir * want);
    }
}
