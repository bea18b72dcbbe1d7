/*
 * Each late tick picks a wanted world rotation, either the rest pose or the line to a visible
 * target, and turns the pivot towards it by a limited step.
 */
using System.Numerics;
using Sortie.Agents.Brain;
using Sortie.Engine;

namespace Sortie.Agents.Combat;

/// <summary>Turns a pivot (the arms, the gun) after every frame to point at what the agent's gun aims at.</summary>
public sealed class AgentAim : Behaviour
{
    private Quaternion rest;
    private AgentBrain? brain;

    public Transform? Pivot { get; set; }
    public float TurnSpeed { get; set; } = 720f;

    protected override void Created()
    {
        Pivot ??= Transform;
        rest = Pivot.LocalRotation;
        brain = GetComponentInParent<AgentBrain>();
    }

    protected override void LateTick()
    {
        if (Pivot == null) return;
        var gun = brain?.Gun;
        // The rest rotation is local, so the parent's current rotation carries it into world
        // space.
        Quaternion want = Pivot.Parent is { } parent ? parent.Rotation * rest : rest;
        if (gun?.Target != null && brain!.CanSeeTarget)
            want = MathUtil.LookRotation(MathUtil.SafeNormalize(gun.Target.AimPoint - Pivot.Position), Vector3.UnitY);
        // At the default 720 degrees a second, a 0.02 s frame turns the pivot at most 14.4
        // degrees.
        Pivot.Rotation = MathUtil.RotateTowards(Pivot.Rotation, want, TurnSpeed * DeltaTime);
    }
}
