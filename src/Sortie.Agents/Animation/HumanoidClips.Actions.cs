using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Animation;

namespace Sortie.Agents.Animation;

public static partial class HumanoidClips
{
    // The aiming pose: the right arm points ahead, the left one reaches across to hold the barrel.
    private static readonly Vector3 AimArmR = new(-90, -6, 0);
    private static readonly Vector3 AimArmL = new(-84, 28, 0);

    /// <summary>Both arms raised forward; held with a slight sway.</summary>
    public static AnimationClip Aim(HumanoidRig rig, HumanoidTuning? tuning = null)
    {
        float l = (tuning ?? HumanoidTuning.Default).AimLength;
        var sway = new Vector3(1.5f, 0, 0);
        return new ClipBuilder("Aim", l, loop: true)
            .Turn(rig.ArmR, (0, AimArmR), (l / 2, AimArmR + sway), (l, AimArmR))
            .Turn(rig.ArmL, (0, AimArmL), (l / 2, AimArmL + sway), (l, AimArmL))
            .Turn(rig.Torso, (0, Y(-8)), (l, Y(-8)))
            .Build();
    }

    /// <summary>The aim with a recoil: the arms kick up, the torso rocks back, then they settle.</summary>
    public static AnimationClip Shoot(HumanoidRig rig, HumanoidTuning? tuning = null)
    {
        var t = tuning ?? HumanoidTuning.Default;
        float l = t.ShootLength, kick = l * 0.14f, settle = l * 0.5f;
        return new ClipBuilder("Shoot", l)
            .Turn(rig.ArmR, (0, AimArmR), (kick, AimArmR - X(t.ShootKick)), (settle, AimArmR - X(t.ShootKick * 0.25f)), (l, AimArmR))
            .Turn(rig.ArmL, (0, AimArmL), (kick, AimArmL - X(t.ShootKick * 0.7f)), (settle, AimArmL - X(t.ShootKick * 0.2f)), (l, AimArmL))
            .Turn(rig.Torso, (0, Y(-8)), (kick, new(-5, -9, 0)), (l, Y(-8)))
            .Build();
    }

    /// <summary>An over-arm throw: the right arm winds back, swings up over the shoulder and releases ahead.</summary>
    public static AnimationClip Throw(HumanoidRig rig, HumanoidTuning? tuning = null)
    {
        var t = tuning ?? HumanoidTuning.Default;
        float l = t.ThrowLength, release = MathUtil.Clamp(t.ThrowRelease, 0.1f * l, 0.9f * l);
        float back = release * 0.45f, cocked = release * 0.8f, through = release + (l - release) * 0.4f;
        return new ClipBuilder("Throw", l)
            // Keys stay less than half a turn apart so each slerp takes the way over the top.
            .Turn(rig.ArmR, (0, X(0)), (back, X(40)), (cocked, X(160)), (release, X(240)), (through, X(300)), (l, X(360)))
            .Turn(rig.ArmL, (0, X(0)), (cocked, X(-70)), (through, X(-20)), (l, X(0)))
            .Turn(rig.Torso, (0, Y(0)), (cocked, Y(25)), (through, Y(-20)), (l, Y(0)))
            .Event(release, ThrowRelease)
            .Build();
    }

    /// <summary>Toppling backwards: slow at first, then faster, a small bounce on the ground, arms flung up.</summary>
    public static AnimationClip Fall(HumanoidRig rig, HumanoidTuning? tuning = null)
    {
        float l = (tuning ?? HumanoidTuning.Default).FallLength;
        return new ClipBuilder("Fall", l)
            .Turn(rig.Root, Interpolation.Linear, (0, X(0)), (l * 0.25f, X(-8)), (l * 0.55f, X(-40)), (l * 0.8f, X(-90)), (l * 0.88f, X(-83)), (l, X(-90)))
            .Turn(rig.ArmL, (0, X(0)), (l * 0.5f, new(-150, 0, -15)), (l, new(-165, 0, -25)))
            .Turn(rig.ArmR, (0, X(0)), (l * 0.5f, new(-150, 0, 15)), (l, new(-165, 0, 25)))
            .Turn(rig.LegL, (0, X(0)), (l * 0.6f, X(-25)), (l, X(-10)))
            .Turn(rig.LegR, (0, X(0)), (l * 0.6f, X(-15)), (l, X(-5)))
            .Turn(rig.Head, (0, X(0)), (l * 0.6f, X(25)), (l * 0.85f, X(-10)), (l, X(0)))
            .Event(l, FallDone)
            .Build();
    }
}
