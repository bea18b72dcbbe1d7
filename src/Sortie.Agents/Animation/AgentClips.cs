using System.Numerics;
using Sortie.Agents.Building;
using Sortie.Engine.Animation;

namespace Sortie.Agents.Animation;

/// <summary>
/// The animator controller every built agent shares (plain data): a base layer Idle, Walk, Run and
/// Crouch on the bools "Walk", "Run" and "Crouch"; an arms layer aiming on "Aim", shooting on the
/// "Fire" trigger and reloading on "Reload"; a reactions layer flinching on "Hit".
/// </summary>
public static class AgentClips
{
    public static readonly HumanoidRig Rig = new()
    {
        Root = null, Hips = "Hips", Torso = "Hips/Torso", Head = "Hips/Torso/Head",
        ArmL = "Hips/Torso/ArmL", ArmR = "Hips/Torso/ArmR", LegL = "Hips/LegL", LegR = "Hips/LegR",
    };

    private static readonly Lazy<AnimatorController> shared = new(Build);

    public static AnimatorController Controller => shared.Value;

    private static AnimatorController Build()
    {
        var clips = HumanoidClips.All(Rig);
        var c = new AnimatorController("Agent")
            .AddBool("Walk").AddBool("Run").AddBool("Aim").AddBool("Crouch")
            .AddTrigger("Fire").AddTrigger("Reload").AddTrigger("Hit").AddTrigger("HitLeft").AddTrigger("HitRight");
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
        return c;
    }

    private static void BaseLayer(AnimatorController c, IReadOnlyList<AnimationClip> clips)
    {
        var body = c.AddLayer("Base");
        var idle = body.AddState("Idle", clips[0]);
        var walk = body.AddState("Walk", clips[1]);
        var run = body.AddState("Run", clips[2]);
        var crouch = body.AddState("Crouch", Crouch());
        idle.AddTransition(walk).WhenTrue("Walk").Blend(0.2f);
        idle.AddTransition(run).WhenTrue("Run").Blend(0.2f);
        idle.AddTransition(crouch).WhenTrue("Crouch").Blend(0.2f);
        crouch.AddTransition(idle).WhenFalse("Crouch").Blend(0.2f);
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
        reload.AddExitTransition(free).Blend(0.2f);
    }

    // Hips down and thighs forward: a squat behind cover.
    private static AnimationClip Crouch() => new ClipBuilder("Crouch", 1f, loop: true)
        .Move("Hips", (0f, new Vector3(0f, BodyPartLayout.HipHeight - 0.35f, 0f)), (1f, new Vector3(0f, BodyPartLayout.HipHeight - 0.35f, 0f)))
        .Rotate("Hips/LegL", (0f, new Vector3(-70f, 0f, 0f)), (1f, new Vector3(-70f, 0f, 0f)))
        .Rotate("Hips/LegR", (0f, new Vector3(-70f, 0f, 0f)), (1f, new Vector3(-70f, 0f, 0f)))
        .Rotate("Hips/Torso", (0f, new Vector3(15f, 0f, 0f)), (1f, new Vector3(15f, 0f, 0f)))
        .Build();

    // The arms drop to the belt and come back up.
    private static AnimationClip Reload() => new ClipBuilder("Reload", 1.6f)
        .Rotate("Hips/Torso/ArmR", (0f, new Vector3(-40f, 0f, 0f)), (0.8f, new Vector3(-10f, 0f, 10f)), (1.6f, new Vector3(-40f, 0f, 0f)))
        .Rotate("Hips/Torso/ArmL", (0f, new Vector3(-40f, 20f, 0f)), (0.8f, new Vector3(-5f, 0f, -10f)), (1.6f, new Vector3(-40f, 20f, 0f)))
        .Build();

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
