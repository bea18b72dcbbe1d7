using System.Numerics;
using Sortie.Engine;

namespace Sortie.Agents.Animation;

/// <summary>
/// Shows what an agent does on its body's animator: bools "Walk", "Run", "StrafeLeft",
/// "StrafeRight", "Aim", "Crouch" and triggers "Fire" (with "Kick"), "Reload", "Hit". Switched
/// off, it holds the animator still; <see cref="SetAllEnabled"/> switches every agent's animation
/// at once (the game starts enemy animation a while after a mission begins).
/// </summary>
public sealed partial class AgentAnimation : Behaviour
{
    public bool Walking { get; private set; }
    public bool Running { get; private set; }
    /// <summary>-1 stepping to the left, 1 to the right, 0 moving along its facing or standing.</summary>
    public int Strafing { get; private set; }
    public bool Aiming { get; private set; }
    public bool Crouching { get; private set; }
    public int FireCount { get; private set; }
    public int ReloadCount { get; private set; }
    public int HitCount { get; private set; }

    /// <summary>Switches the animation of every agent in the scene, also of inactive ones, on or off.</summary>
    public static void SetAllEnabled(bool enabled)
    {
        foreach (var a in FindObjectsOfType<AgentAnimation>(includeInactive: true)) a.Enabled = enabled;
    }

    /// <summary>Walks, runs, or steps sideways when it moves more across its facing than along it.</summary>
    public void ShowMotion(Vector3 velocity, Vector3 forward, float walkSpeed)
    {
        var flat = new Vector3(velocity.X, 0f, velocity.Z);
        float speed = flat.Length();
        bool moving = speed > 0.1f;
        Strafing = moving ? SideOfMotion(flat, forward) : 0;
        SetFlag("Walk", Walking = moving && Strafing == 0 && speed <= walkSpeed * 1.25f);
        SetFlag("Run", Running = Strafing == 0 && speed > walkSpeed * 1.25f);
        SetFlag(AgentClips.StrafeLeft, Strafing < 0);
        SetFlag(AgentClips.StrafeRight, Strafing > 0);
    }

    // Sideways when the motion is more than 50 degrees off the facing, so a walk that curves does not flicker.
    private static int SideOfMotion(Vector3 flat, Vector3 forward)
    {
        float across = Across(flat, forward);
        return across > 0.77f ? 1 : across < -0.77f ? -1 : 0;
    }

    public void ShowAiming(bool aiming) => SetFlag("Aim", Aiming = aiming);
    public void ShowCrouching(bool crouching) => SetFlag("Crouch", Crouching = crouching);

    public void Fire() { FireCount++; Pulse("Fire"); Pulse(AgentClips.Kick); }
    public void Reload() { ReloadCount++; Pulse("Reload"); }
    public void HitReaction() => HitReaction(HitSide.Front);

    /// <summary>Flinches away from the side the hit came from.</summary>
    public void HitReaction(HitSide side)
    {
        HitCount++;
        LastHitSide = side;
        Pulse(side switch { HitSide.Left => "HitLeft", HitSide.Right => "HitRight", _ => "Hit" });
    }

    /// <summary>The side the last hit came from.</summary>
    public HitSide LastHitSide { get; private set; }

    /// <summary>The side of a body a hit from <paramref name="origin"/> lands on, for one standing at <paramref name="body"/> facing <paramref name="forward"/>.</summary>
    public static HitSide SideOf(Vector3 body, Vector3 forward, Vector3? origin)
    {
        if (origin is not { } from) return HitSide.Front;
        float right = Across(from - body, forward);
        return right > 0.5f ? HitSide.Right : right < -0.5f ? HitSide.Left : HitSide.Front;
    }

    // How far a direction points to the right of a facing, seen from above: the sine of the angle
    // between them on the ground, from -1 (left) to 1 (right); 0 when either lies flat along Y.
    // Right is forward turned a quarter clockwise (+Z forward, +X right).
    private static float Across(Vector3 direction, Vector3 forward)
    {
        var d = new Vector3(direction.X, 0f, direction.Z);
        var f = new Vector3(forward.X, 0f, forward.Z);
        if (d.LengthSquared() < 1e-6f || f.LengthSquared() < 1e-6f) return 0f;
        d = Vector3.Normalize(d);
        f = Vector3.Normalize(f);
        return d.X * f.Z - d.Z * f.X;
    }

    /// <summary>True once the agent has died: switching the animation on again leaves the fallen body's animator off.</summary>
    public bool IsStoppedForGood { get; private set; }

    /// <summary>Called by the agent's death: the animation goes off and stays off.</summary>
    internal void StopForGood()
    {
        IsStoppedForGood = true;
        Enabled = false;
        SetAnimatorEnabled(false);
    }

    // An animator that played on a fallen body would drag its limbs out of the ragdoll.
    protected override void Activated() => SetAnimatorEnabled(!IsStoppedForGood);
    protected override void Deactivated() => SetAnimatorEnabled(false);
}

/// <summary>Where a hit came from, as a body flinches from it: in front or behind, from the left, from the right.</summary>
public enum HitSide { Front, Left, Right }
