using System.Numerics;
using Sortie.Agents.Building;
using Sortie.Engine.Animation;

namespace Sortie.Agents.Animation;

/// <summary>
/// The animator controller every built agent shares (plain data): a base layer Idle, Walk, Run,
/// side steps and Crouch on the bools "Walk", "Run", "StrafeLeft", "StrafeRight" and "Crouch"; an
/// arms layer aiming on "Aim", shooting with a recoil kick on the "Fire" trigger and reloading
/// on "Reload"; a reactions layer flinching on "Hit"; a recoil layer jolting the gun on "Kick".
/// Every change cross-fades.
/// </summary>
public static class AgentClips
{
    /// <summary>
    /// The clips built below spell out these same bone paths, so a change to the hierarchy has to
    /// be made there too.
    /// </summary>
    public static readonly HumanoidRig Rig = new()
    {
        Root = null, Hips = "Hips", Torso = "Hips/Torso", Head = "Hips/Torso/Head",
        ArmL = "Hips/Torso/ArmL", ArmR = "Hips/Torso/ArmR", LegL = "Hips/LegL", LegR = "Hips/LegR",
    };

    public const string StrafeLeft = "StrafeLeft";
    public const string StrafeRight = "StrafeRight";
    /// <summary>Fired with every shot: the gun's own kick, which each shot of a burst starts anew.</summary>
    public const string Kick = "Kick";
    public const string GunModel = "Hips/Torso/Gun/Mesh";

    /// <summary>Seconds of the reload motion: the agents' usual reload time.</summary>
    public const float ReloadLength = 2f;

    /// <summary>
    /// Lazy lets one thread run Build while others wait for its result. As the controller is
    /// shared, changing it at run time would affect its other users.
    /// </summary>
    private static readonly Lazy<AnimatorController> shared = new(Build);

    public static AnimatorController Controller => shared.Value;

    private static AnimatorController Build()
    {
        var clips = HumanoidClips.All(Rig);
        var c = new AnimatorController("Agent")
            .AddBool("Walk").AddBool("Run").AddBool(StrafeLeft).AddBool(StrafeRight).AddBool("Aim").AddBool("Crouch")
            .AddTrigger("Fire").AddTrigger(Kick).AddTrigger("Reload").AddTrigger("Hit").AddTrigger("HitLeft").AddTrigger("HitRight");
        BaseLayer(c, clips);
        ArmsLayer(c, clips);
        var reactions = c.AddLayer("Reactions");
        var calm = reactions.AddState("Calm", null);
        foreach (var (trigger, clip) in new[] { ("Hit", Flinch()), ("HitLeft", FlinchAway(fromLeft: true)), ("HitRight", FlinchAway(fromLeft: false)) })
        {
            var flinch = reactions.AddState(clip.Name, clip);
            reactions.AddAnyStateTransition(flinch).WhenTriggered(trigger).Blend(0.05f);
            flinch.AddExitTransition(calm).Blend(0.1f);
        }
        RecoilLayer(c);
        return c;
    }

    private static void BaseLayer(AnimatorController c, IReadOnlyList<AnimationClip> clips)
    {
        var body = c.AddLayer("Base");
        var idle = body.AddState("Idle", clips[0]);
        var walk = body.AddState("Walk", clips[1]);
        var run = body.AddState("Run", clips[2]);
        var left = body.AddState(StrafeLeft, HumanoidClips.Strafe(Rig, toRight: false));
        var right = body.AddState(StrafeRight, HumanoidClips.Strafe(Rig, toRight: true));
        var crouch = body.AddState("Crouch", Crouch());
        // Side steps come first: while one plays "Walk" and "Run" are off.
        foreach (var from in new[] { idle, walk, run })
        {
            from.AddTransition(left).WhenTrue(StrafeLeft).Blend(0.2f);
            from.AddTransition(right).WhenTrue(StrafeRight).Blend(0.2f);
        }
        left.AddTransition(right).WhenTrue(StrafeRight).Blend(0.25f);
        right.AddTransition(left).WhenTrue(StrafeLeft).Blend(0.25f);
        foreach (var (side, name) in new[] { (left, StrafeLeft), (right, StrafeRight) })
        {
            side.AddTransition(run).WhenFalse(name).WhenTrue("Run").Blend(0.2f);
            side.AddTransition(walk).WhenFalse(name).WhenTrue("Walk").Blend(0.2f);
            side.AddTransition(idle).WhenFalse(name).WhenFalse("Walk").WhenFalse("Run").Blend(0.25f);
        }
        idle.AddTransition(walk).WhenTrue("Walk").Blend(0.2f);
        idle.AddTransition(run).WhenTrue("Run").Blend(0.2f);
        idle.AddTransition(crouch).WhenTrue("Crouch").Blend(0.3f);
        crouch.AddTransition(idle).WhenFalse("Crouch").Blend(0.25f);
        walk.AddTransition(run).WhenTrue("Run").Blend(0.2f);
        walk.AddTransition(idle).WhenFalse("Walk").WhenFalse("Run").Blend(0.2f);
        run.AddTransition(walk).WhenFalse("Run").WhenTrue("Walk").Blend(0.2f);
        run.AddTransition(idle).WhenFalse("Run").WhenFalse("Walk").Blend(0.2f);
    }

    private static void ArmsLayer(AnimatorController c, IReadOnlyList<AnimationClip> clips)
    {
        var arms = c.AddLayer("Arms");
        var free = arms.AddState("Free", null);
        var aim = arms.AddState("Aim", clips[3]);
        var shoot = arms.AddState("Shoot", clips[4]);
        var reload = arms.AddState("Reload", Reload());
        free.AddTransition(aim).WhenTrue("Aim").Blend(0.15f);
        aim.AddTransition(free).WhenFalse("Aim").Blend(0.15f);
        aim.AddTransition(shoot).WhenTriggered("Fire").Blend(0f);
        free.AddTransition(shoot).WhenTriggered("Fire").Blend(0.05f);
        shoot.AddExitTransition(aim).Blend(0.05f);
        arms.AddAnyStateTransition(reload).WhenTriggered("Reload").Blend(0.1f);
        reload.AddExitTransition(free).Blend(0.25f);
    }

    // Only the gun's model moves, never its muzzle or a hit box, so the kick changes nothing a bullet does.
    private static void RecoilLayer(AnimatorController c)
    {
        var recoil = c.AddLayer("Recoil");
        var still = recoil.AddState("Still", null);
        var kick = recoil.AddState(Kick, GunKick());
        var shot = recoil.AddAnyStateTransition(kick).WhenTriggered(Kick).Blend(0f);
        shot.CanTransitionToSelf = true;
        kick.AddExitTransition(still).Blend(0f); // it ends at rest: no fade that would hold off the next shot's kick
    }

    // Jumps back and up at the shot, then eases home before the next one.
    private static AnimationClip GunKick() => new ClipBuilder(Kick, 0.1f)
        .Move(GunModel, Interpolation.Ease, (0f, Vector3.Zero), (0.015f, new Vector3(0f, 0.012f, -0.07f)), (0.1f, Vector3.Zero))
        .Rotate(GunModel, Interpolation.Ease, (0f, Vector3.Zero), (0.015f, new Vector3(-9f, 0f, 0f)), (0.1f, Vector3.Zero))
        .Build();

    // Hips down and thighs forward: a squat behind cover.
    private static AnimationClip Crouch() => new ClipBuilder("Crouch", 1f, loop: true)
        .Move("Hips", (0f, new Vector3(0f, BodyPartLayout.HipHeight - 0.35f, 0f)), (1f, new Vector3(0f, BodyPartLayout.HipHeight - 0.35f, 0f)))
        .Rotate("Hips/LegL", (0f, new Vector3(-70f, 0f, 0f)), (1f, new Vector3(-70f, 0f, 0f)))
        .Rotate("Hips/LegR", (0f, new Vector3(-70f, 0f, 0f)), (1f, new Vector3(-70f, 0f, 0f)))
        .Rotate("Hips/Torso", (0f, new Vector3(15f, 0f, 0f)), (1f, new Vector3(15f, 0f, 0f)))
        .Build();

    // The gun comes down to the chest, the left hand drops to a pouch at the hip, brings the
    // magazine up, seats it with a push and the gun rises again.
    private static AnimationClip Reload()
    {
        const float l = ReloadLength;
        var gunDown = new Vector3(-55f, -12f, 8f);
        var atGun = new Vector3(-62f, 32f, 0f);
        return new ClipBuilder("Reload", l)
            .Rotate("Hips/Torso/ArmR", Interpolation.Ease, (0f, new Vector3(-85f, -6f, 0f)), (0.3f, gunDown), (1.6f, gunDown), (l, new Vector3(-85f, -6f, 0f)))
            .Rotate("Hips/Torso/ArmL", Interpolation.Ease, (0f, new Vector3(-80f, 28f, 0f)), (0.25f, atGun), (0.7f, new Vector3(-8f, 4f, -14f)),
                (0.9f, new Vector3(-12f, 4f, -14f)), (1.25f, atGun), (1.4f, atGun - new Vector3(10f, 0f, 0f)), (1.55f, atGun), (l, new Vector3(-80f, 28f, 0f)))
            .Rotate("Hips/Torso", Interpolation.Ease, (0f, Vector3.Zero), (0.4f, new Vector3(8f, -10f, 0f)), (1.5f, new Vector3(8f, -10f, 0f)), (l, Vector3.Zero))
            .Build();
    }

    // Hit from one side, the torso twists and leans away from it and the head snaps after.
    private static AnimationClip FlinchAway(bool fromLeft)
    {
        float away = fromLeft ? 1f : -1f;
        return new ClipBuilder(fromLeft ? "FlinchLeft" : "FlinchRight", 0.4f)
            .Rotate("Hips/Torso", (0f, Vector3.Zero), (0.09f, new Vector3(-6f, 22f * away, -12f * away)), (0.4f, Vector3.Zero))
            .Rotate("Hips/Torso/Head", (0f, Vector3.Zero), (0.09f, new Vector3(-8f, 16f * away, -10f * away)), (0.4f, Vector3.Zero))
            .Build();
    }

    // The torso and head jerk back from a hit.
    private static AnimationClip Flinch() => new ClipBuilder("Flinch", 0.35f)
        .Rotate("Hips/Torso", (0f, Vector3.Zero), (0.08f, new Vector3(-14f, 6f, 0f)), (0.35f, Vector3.Zero))
        .Rotate("Hips/Torso/Head", (0f, Vector3.Zero), (0.08f, new Vector3(-18f, 0f, 0f)), (0.35f, Vector3.Zero))
        .Build();
}
