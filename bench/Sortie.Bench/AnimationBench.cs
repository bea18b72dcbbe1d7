/*
 * Measures what a crowd of animators adds to a frame by timing the same runtime twice, first with
 * them enabled and then with them disabled, and printing the difference. Run builds one rig and
 * one controller shared by all soldiers, spawns the limb hierarchies, steps past warm-up and calls
 * Best for each half. The order matters: the soldiers stay in the scene for the second half, so
 * only the animators' own work drops out of it. The limb names given in Soldier must spell the
 * paths in the rig.
 */
using System.Diagnostics;
using System.Numerics;
using Sortie.Agents.Animation;
using Sortie.Engine;
using Sortie.Engine.Animation;

namespace Sortie.Bench;

/// <summary>100 soldiers of 7 limbs walking, running and aiming: the frame cost of their animators.</summary>
public sealed class AnimationBench : IBenchmark
{
    private const int Soldiers = 100;
    private const int Frames = 1000;
    private const int Batches = 7;
    private const float Frame = 1f / 60f;

    public string Name => "anim";
    public string Description => $"{Soldiers} animators with 7 bones and two layers, per frame";

    public void Run()
    {
        using var rt = new GameRuntime(new RuntimeOptions { CaptureLog = false });
        // Each path starts below the object holding the Animator, so it has to match the nesting
        // built in Soldier: "Hips/Torso/ArmL" is ArmL under Torso under Hips.
        var rig = new HumanoidRig
        {
            Hips = "Hips", Torso = "Hips/Torso", Head = "Hips/Torso/Head",
            ArmL = "Hips/Torso/ArmL", ArmR = "Hips/Torso/ArmR", LegL = "Hips/LegL", LegR = "Hips/LegR",
        };
        var controller = Controller(rig);
        var animators = new List<Animator>();
        for (int i = 0; i < Soldiers; i++) animators.Add(Soldier(i, controller));
        rt.RunFrames(3000, Frame); // past the JIT's tiering

        double withAnimators = Best(rt, out long bytes);
        foreach (var a in animators) a.Enabled = false;
        double without = Best(rt, out _);

        Console.WriteLine($"frame with animators    {withAnimators * 1000:0.000} ms");
        Console.WriteLine($"frame without animators {without * 1000:0.000} ms");
        // Seconds become microseconds by 1e6, then are shared among the soldiers: a difference of
        // 0.0005 s is 0.5 ms per frame, or 5 us per animator.
        Console.WriteLine($"animation               {(withAnimators - without) * 1000:0.000} ms per frame ({(withAnimators - without) * 1e6 / Soldiers:0.00} us per animator)");
        Console.WriteLine($"(best of {Batches} batches of {Frames} frames)");
        Console.WriteLine($"allocated               {bytes / (double)(Frames * Batches):0.0} bytes per frame");
    }

    /// <summary>Seconds per frame of the fastest batch (the machine is shared, so the others carry noise).</summary>
    private static double Best(GameRuntime rt, out long bytes)
    {
        double best = double.MaxValue;
        // Counts this thread's allocations over all batches, which is why Run divides by Frames *
        // Batches.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int b = 0; b < Batches; b++)
        {
            var watch = Stopwatch.StartNew();
            for (int f = 0; f < Frames; f++) rt.Step(Frame);
            best = Math.Min(best, watch.Elapsed.TotalSeconds / Frames);
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return best;
    }

    private static Animator Soldier(int i, AnimatorController controller)
    {
        var root = new SceneObject($"Soldier{i}");
        // Integer division lays out ten rows of ten, 2 units apart: soldier 37 stands at (14, 0,
        // 6).
        root.Transform.Position = new Vector3(i % 10 * 2f, 0, i / 10 * 2f);
        var hips = Limb("Hips", root, new(0, 1f, 0));
        Limb("LegL", hips, new(-0.15f, 0, 0));
        Limb("LegR", hips, new(0.15f, 0, 0));
        var torso = Limb("Torso", hips, new(0, 0.1f, 0));
        Limb("Head", torso, new(0, 0.6f, 0));
        Limb("ArmL", torso, new(-0.3f, 0.55f, 0));
        Limb("ArmR", torso, new(0.3f, 0.55f, 0));
        var animator = root.AddComponent<Animator>(a => a.Controller = controller);
        // Speeds cycle through 0, 2 and 4, which the thresholds in Controller turn into idling,
        // walking and running; 4 passes through Walk first, since Idle has no direct transition to
        // Run.
        animator.SetFloat("Speed", i % 3 * 2f);
        animator.SetBool("Aiming", i % 2 == 0);
        return animator;
    }

    private static SceneObject Limb(string name, SceneObject parent, Vector3 at)
    {
        var limb = new SceneObject(name, parent);
        limb.Transform.LocalPosition = at;
        return limb;
    }

    private static AnimatorController Controller(HumanoidRig rig)
    {
        var c = new AnimatorController("Bench").AddFloat("Speed").AddBool("Aiming");
        var body = c.AddLayer("Base");
        var idle = body.AddState("Idle", HumanoidClips.Idle(rig));
        var walk = body.AddState("Walk", HumanoidClips.Walk(rig));
        var run = body.AddState("Run", HumanoidClips.Run(rig));
        idle.AddTransition(walk).WhenGreater("Speed", 0.1f).Blend(0.2f);
        walk.AddTransition(idle).WhenLess("Speed", 0.1f).Blend(0.2f);
        walk.AddTransition(run).WhenGreater("Speed", 3f).Blend(0.2f);
        run.AddTransition(walk).WhenLess("Speed", 3f).Blend(0.2f);
        var arms = c.AddLayer("Arms");
        // Free has no clip, so a soldier that is not aiming has nothing to play on this second
        // layer.
        var free = arms.AddState("Free", null);
        var aim = arms.AddState("Aim", HumanoidClips.Aim(rig));
        free.AddTransition(aim).WhenTrue("Aiming").Blend(0.15f);
        aim.AddTransition(free).WhenFalse("Aiming").Blend(0.15f);
        return c;
    }
}
