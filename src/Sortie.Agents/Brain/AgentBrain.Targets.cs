using System.Numerics;
using Sortie.Agents.Animation;
using Sortie.Agents.Perception;
using Sortie.Engine;

namespace Sortie.Agents.Brain;

public sealed partial class AgentBrain
{
    /// <summary>The enemy being fought (or last fought); null before the first.</summary>
    public AgentTarget? Target { get; private set; }
    /// <summary>
    /// Written only by Look, so between perception passes it can be as old as the perception
    /// interval.
    /// </summary>
    public bool CanSeeTarget { get; private set; }
    public Vector3 LastKnownTargetPosition { get; private set; }
    /// <summary>
    /// With negative infinity the time since the last sighting is infinite, so a combat state
    /// entered before any enemy is known is dropped at the next Tick.
    /// </summary>
    public float LastSeenTime { get; private set; } = float.NegativeInfinity;

    public float DistanceToTarget => Target == null ? float.PositiveInfinity : Vector3.Distance(Transform.Position, Target.Transform.Position);

    /// <summary>Starts fighting <paramref name="target"/> (the combat state of <see cref="AiType"/>).</summary>
    public void Engage(AgentTarget target, string why)
    {
        if (IsDead) return;
        // Know comes first because the combat states read Target and the last known position as
        // soon as they are entered. When already in combat, only the target changes and the
        // current state carries on.
        Know(target);
        if (!InCombat) EnterCombat(why);
    }

    /// <summary>Starts taking in <paramref name="target"/>: its reaction time, then the fight. Nothing while it already fights.</summary>
    public void Notice(AgentTarget target, string why)
    {
        if (IsDead || InCombat) return;
        Know(target);
        if (StateId == AgentStateId.Notice) return;
        Awareness.Notice(Tuning.ReactionTime, Tuning.AlertReactionTime);
        Enter(States.Notice, why);
    }

    /// <summary>The end of the reaction time (<see cref="States.NoticeState"/>): the fight begins.</summary>
    internal void FightAfterNotice() => EnterCombat(LastReason);

    /// <summary>Goes to look at a point (a noise, the last place the enemy was seen).</summary>
    public void Investigate(Vector3 point, string why)
    {
        if (IsDead) return;
        Awareness.Forget();
        States.Investigate.Point = point;
        Enter(States.Investigate, why);
    }

    /// <summary>Back to the idle behaviour, or to the formation slot when the agent follows a captain.</summary>
    public void ReturnToIdle(string why)
    {
        Awareness.Forget();
        if (Follower is { HasCaptain: true }) Enter(States.Follow, why);
        else Enter(States.IdleFor(IdleBehaviour, CustomIdle), why);
    }

    private void EnterCombat(string why)
    {
        // The first shots of a fresh fight go wide while the aim settles.
        if (!InCombat) Gun?.BeginEngagement();
        Awareness.BecomeAware();
        Enter(States.CombatFor(AiType, CustomCombat), why);
    }

    private void Perceive()
    {
        Look();
        Listen();
        if (!InCombat && Follower?.CaptainTarget is { } squadTarget) Engage(squadTarget, "squad: captain engaged");
    }

    private void Look()
    {
        if (InCombat && Target is { IsActiveAndEnabled: true } current)
        {
            CanSeeTarget = Senses.CanSee(Object, current, Tuning.SightRange, Tuning.FieldOfView);
            if (CanSeeTarget) Know(current);
            return;
        }
        if (StateId == AgentStateId.Notice && Target is { IsActiveAndEnabled: true } noticed)
        {
            CanSeeTarget = Senses.CanSee(Object, noticed, Tuning.SightRange, Tuning.FieldOfView);
            if (CanSeeTarget) Know(noticed);
            return;
        }
        var seen = NearestVisibleTarget();
        CanSeeTarget = seen != null;
        if (seen != null) Notice(seen, "saw target");
    }

    private AgentTarget? NearestVisibleTarget()
    {
        AgentTarget? seen = null;
        float nearest = float.MaxValue;
        foreach (var t in AgentTarget.All)
        {
            float d = Vector3.DistanceSquared(Transform.Position, t.Transform.Position);
            // The cheap distance test comes first, so the sight test runs only for targets nearer
            // than the best so far.
            if (d >= nearest || !Senses.CanSee(Object, t, Tuning.SightRange, Tuning.FieldOfView)) continue;
            nearest = d;
            seen = t;
        }
        return seen;
    }

    private void Listen()
    {
        bool heard = Senses.TryHear(Object, lastNoise, out var noise);
        lastNoise = AgentNoise.Latest;
        if (!heard) return;
        Awareness.Alert();
        if (StateId == AgentStateId.Notice) return;
        if (InCombat)
        {
            if (!CanSeeTarget && Target != null && Target.Owns(noise.Source)) LastKnownTargetPosition = noise.Position;
            return;
        }
        Investigate(noise.Position, noise.Kind == NoiseKind.Explosion ? "heard explosion" : "heard gunshot");
    }

    private void Know(AgentTarget target)
    {
        Target = target;
        LastKnownTargetPosition = target.Transform.Position;
        LastSeenTime = Clock.Time;
    }

    // A hit names its shooter: the agent turns on whoever fired, else on the nearest target.
    private void OnDamaged(DamageInfo hit, Health.HitBox? through)
    {
        Animation?.HitReaction(AgentAnimation.SideOf(Transform.Position, Transform.Forward, hit.Origin));
        if (InCombat || IsDead) return;
        var shooter = AgentTarget.Owning(hit.Attacker) ?? NearestTarget();
        if (shooter != null) Notice(shooter, "hit by damage");
    }

    private AgentTarget? NearestTarget()
    {
        AgentTarget? best = null;
        float bestD = float.MaxValue;
        foreach (var t in AgentTarget.All)
        {
            float d = Vector3.DistanceSquared(Transform.Position, t.Transform.Position);
            if (d < bestD) { bestD = d; best = t; }
        }
        return best;
    }
}
