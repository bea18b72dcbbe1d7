using System.Numerics;
using Sortie.Agents.Animation;
using Sortie.Engine;
using Sortie.Engine.Animation;

namespace Sortie.Agents.Tests.Fixtures;

/// <summary>
/// A soldier of separate limbs, the way scene code will build one: the root pivots at the feet,
/// the hips carry the legs and the torso, the torso carries the head and the arms. Its controller
/// plays the humanoid clips: a base layer for moving, throwing and falling, and an arms layer for
/// aiming and shooting over whatever the legs do.
/// </summary>
internal sealed class SoldierFixture
{
    public static readonly HumanoidRig Rig = new()
    {
        Hips = "Hips", Torso = "Hips/Torso", Head = "Hips/Torso/Head",
        ArmL = "Hips/Torso/ArmL", ArmR = "Hips/Torso/ArmR", LegL = "Hips/LegL", LegR = "Hips/LegR",
    };

    public SoldierFixture(AnimatorController controller, string name = "Soldier", bool record = true)
    {
        Root = Build(name);
        Recorder = record ? Root.AddComponent<ClipEventRecorder>() : null!;
        Animator = Root.AddComponent<Animator>(a => a.Controller = controller);
    }

    public SceneObject Root { get; }
    public Animator Animator { get; }
    public ClipEventRecorder Recorder { get; }

    public SceneObject Part(string path)
    {
        var o = Root;
        foreach (var name in path.Split('/')) o = o.FindChild(name)!;
        return o;
    }

    /// <summary>Where a limb that hangs (or stands) along <paramref name="along"/> at rest points in the world.</summary>
    public Vector3 Pointing(string path, Vector3 along) => Part(path).Transform.TransformDirection(along);

    /// <summary>The same relative to the limb's parent, so a leaning torso does not count for the arms it carries.</summary>
    public Vector3 LocalPointing(string path, Vector3 along) => Vector3.Transform(along, Part(path).Transform.LocalRotation);

    public static SceneObject Build(string name)
    {
        var root = new SceneObject(name);
        var hips = Limb("Hips", root, new(0, 1f, 0));
        Limb("LegL", hips, new(-0.15f, 0, 0));
        Limb("LegR", hips, new(0.15f, 0, 0));
        var torso = Limb("Torso", hips, new(0, 0.1f, 0));
        Limb("Head", torso, new(0, 0.6f, 0));
        Limb("ArmL", torso, new(-0.3f, 0.55f, 0));
        Limb("ArmR", torso, new(0.3f, 0.55f, 0));
        return root;
    }

    private static SceneObject Limb(string name, SceneObject parent, Vector3 at)
    {
        var limb = new SceneObject(name, parent);
        limb.Transform.LocalPosition = at;
        return limb;
    }

    /// <summary>Moving by "Speed", "Throw" and "Die" triggers on the base layer; "Aiming" and a "Fire" trigger on the arms layer.</summary>
    public static AnimatorController Controller(HumanoidRig? rig = null)
    {
        var clips = HumanoidClips.All(rig ?? Rig);
        var c = new AnimatorController("Soldier")
            .AddFloat("Speed").AddBool("Aiming").AddTrigger("Fire").AddTrigger("Throw").AddTrigger("Die");
        var body = c.AddLayer("Base");
        var idle = body.AddState("Idle", clips[0]);
        var walk = body.AddState("Walk", clips[1]);
        var run = body.AddState("Run", clips[2]);
        var toss = body.AddState("Throw", clips[5]);
        var fall = body.AddState("Fall", clips[6]);
        idle.AddTransition(walk).WhenGreater("Speed", 0.1f).Blend(0.2f);
        walk.AddTransition(idle).WhenLess("Speed", 0.1f).Blend(0.2f);
        walk.AddTransition(run).WhenGreater("Speed", 3f).Blend(0.2f);
        run.AddTransition(walk).WhenLess("Speed", 3f).Blend(0.2f);
        body.AddAnyStateTransition(toss).WhenTriggered("Throw").Blend(0.1f);
        toss.AddExitTransition(idle).Blend(0.2f);
        body.AddAnyStateTransition(fall).WhenTriggered("Die").Blend(0.1f);

        var arms = c.AddLayer("Arms");
        var free = arms.AddState("Free", null);
        var aim = arms.AddState("Aim", clips[3]);
        var shoot = arms.AddState("Shoot", clips[4]);
        free.AddTransition(aim).WhenTrue("Aiming").Blend(0.15f);
        aim.AddTransition(free).WhenFalse("Aiming").Blend(0.15f);
        aim.AddTransition(shoot).WhenTriggered("Fire").Blend(0f);
        shoot.AddExitTransition(aim).Blend(0.05f);
        return c;
    }
}

/// <summary>Records the events the soldier clips send to their object.</summary>
internal sealed class ClipEventRecorder : Behaviour
{
    public readonly List<string> Calls = new();

    public int Count(string method) => Calls.Count(c => c == method);

    public void FootStep() => Calls.Add("FootStep");
    public void ThrowRelease() => Calls.Add("ThrowRelease");
    public void FallDone() => Calls.Add("FallDone");
}
