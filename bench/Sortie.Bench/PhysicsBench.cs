/*
 * Times one physics world stage by stage: level build, rays cast one by one and as a batch, steps
 * with falling crates, then character moves. Nothing is removed between the stages, so the
 * character moves run with the crates still in the world. One seeded random generator is handed
 * through the builders, so the layout depends on the order of the calls: an extra draw early on
 * shifts everything placed later. Report times the repeated actions, while the steps have a loop
 * of their own that also gives a p99.
 */
using System.Diagnostics;
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Physics;

namespace Sortie.Bench;

/// <summary>
/// Rays, a physics step and character moves in a level of 5,000 static boxes on 500 x 500 m.
/// Queries only read the world, so the batch API may spread rays over worker threads.
/// </summary>
public sealed class PhysicsBench : IBenchmark
{
    public string Name => "physics";
    public string Description => "10,000 rays/frame vs 5,000 static boxes, a step with 50 bodies, 100 character moves";

    private const int Boxes = 5000, Rays = 10_000, Bodies = 50, Movers = 100;

    public void Run()
    {
        var warmUp = Stopwatch.StartNew();
        PhysicsWorld.WarmUp();
        Console.WriteLine($"warm-up: {warmUp.Elapsed.TotalMilliseconds:F0} ms");
        using var rt = new GameRuntime(new RuntimeOptions { Seed = 3 });
        var random = new Random(3);
        var build = Stopwatch.StartNew();
        BuildLevel(random);
        rt.Step(0.02f);
        Console.WriteLine($"level: {Boxes} static boxes built and first step in {build.Elapsed.TotalMilliseconds:F1} ms (cold)");
        rt.RunFrames(300, 0.02f); // overlapping static pairs are pruned a little each step

        var rays = MakeRays(random);
        var hits = new RaycastHit[Rays];
        var warm = Stopwatch.StartNew();
        // The clock is checked only between full rounds, so this can run past three seconds. Both
        // ray paths are warmed before either is timed.
        while (warm.Elapsed.TotalSeconds < 3) { CastSingle(rt, rays); rt.Physics.RaycastBatch(rays, hits); } // the tiered JIT settles
        Report("rays, one thread", 8, () => CastSingle(rt, rays), out long bytes);
        Console.WriteLine($"  allocated {bytes} B per 10,000 rays");
        Report("rays, parallel batch", 8, () => rt.Physics.RaycastBatch(rays, hits), out _);
        // One more untimed batch is cast for its return value, the number of hits: 7,500 would
        // print as 75 %.
        Console.WriteLine($"  {rt.Physics.RaycastBatch(rays, hits) * 100f / Rays:F0} % of the rays hit; {Environment.ProcessorCount} logical CPUs");

        DropBodies(random);
        rt.RunFrames(10, 0.02f);
        var steps = new List<double>();
        for (int i = 0; i < 150; i++)
        {
            var t = Stopwatch.GetTimestamp();
            rt.Step(0.02f);
            steps.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
        }
        steps.Sort();
        // With 150 sorted samples the p99 index is (int)148.5 = 148, the second slowest step.
        Console.WriteLine($"step with {Bodies} dynamic bodies falling and settling: mean {steps.Average():F3} ms, p99 {steps[(int)(steps.Count * 0.99)]:F3} ms, max {steps[^1]:F3} ms");

        var movers = MakeMovers(random);
        var moves = movers.Select(_ => Vector3.Zero).ToArray();
        void MoveAll()
        {
            for (int i = 0; i < movers.Length; i++)
            {
                // Zero marks a walker without a direction, so the first round gives each one a
                // heading; after that each move has a 1 in 30 chance of a turn. A length of 5/60
                // is 5 m/s at 60 moves a second.
                if (moves[i] == Vector3.Zero || random.Next(30) == 0)
                    moves[i] = Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, 0, random.NextSingle() - 0.5f)) * (5f / 60f);
                movers[i].Move(moves[i] + new Vector3(0, -1f / 60f, 0));
            }
        }
        for (int i = 0; i < 200; i++) MoveAll();
        Report($"{Movers} character moves", 200, MoveAll, out bytes);
        Console.WriteLine($"  allocated {bytes} B per {Movers} moves");
    }

    private static void BuildLevel(Random random)
    {
        var floor = new SceneObject("floor");
        // Centred at -0.5 with height 1, the floor has its top at y = 0. Box centres stay within
        // 250 m and their corners reach at most about 7.1 m further, still inside the floor's 260
        // m.
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>(c => c.Size = new Vector3(520, 1, 520));
        // The floor is one of the 5,000 boxes, hence one less here.
        for (int i = 0; i < Boxes - 1; i++)
        {
            var size = new Vector3(1 + random.NextSingle() * 9, 1 + random.NextSingle() * 4, 1 + random.NextSingle() * 9);
            var o = new SceneObject("box");
            o.Transform.Position = new Vector3(random.NextSingle() * 500 - 250, size.Y / 2, random.NextSingle() * 500 - 250);
            o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.NextSingle() * MathF.PI);
            o.AddComponent<BoxCollider>(c => c.Size = size);
        }
    }

    private static RayRequest[] MakeRays(Random random) => Enumerable.Range(0, Rays).Select(_ =>
    {
        var origin = new Vector3(random.NextSingle() * 480 - 240, 1.5f, random.NextSingle() * 480 - 240);
        // Y runs from -0.21 to 0.09, so about 70 % of the rays point downwards. The direction is
        // handed over without being normalized.
        var dir = new Vector3(random.NextSingle() - 0.5f, (random.NextSingle() - 0.7f) * 0.3f, random.NextSingle() - 0.5f);
        return new RayRequest(origin, dir);
    }).ToArray();

    private static void CastSingle(GameRuntime rt, RayRequest[] rays)
    {
        var physics = rt.Physics;
        foreach (var r in rays) physics.Raycast(r.Origin, r.Direction, out _, r.MaxDistance);
    }

    private static void DropBodies(Random random)
    {
        for (int i = 0; i < Bodies; i++)
        {
            var o = new SceneObject("crate");
            // Each crate starts one crate height above the last, so none overlap at first. The
            // lowest underside, at 5.7 m, clears the tallest possible box of 5 m.
            o.Transform.Position = new Vector3(random.NextSingle() * 20 - 10, 6 + i * 0.6f, random.NextSingle() * 20 - 10);
            o.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.6f, 0.6f, 0.6f));
            o.AddComponent<Body>(b => b.Mass = 10f);
        }
    }

    private static CharacterMover[] MakeMovers(Random random) => Enumerable.Range(0, Movers).Select(_ =>
    {
        var o = new SceneObject("walker");
        o.Transform.Position = new Vector3(random.NextSingle() * 400 - 200, 6f, random.NextSingle() * 400 - 200);
        return o.AddComponent<CharacterMover>();
    }).ToArray();

    private static void Report(string what, int rounds, Action run, out long bytesPerRound)
    {
        var times = new List<double>();
        // This counter covers the calling thread only; what worker threads allocate is not in the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < rounds; i++)
        {
            var t = Stopwatch.GetTimestamp();
            run();
            times.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
        }
        bytesPerRound = (GC.GetAllocatedBytesForCurrentThread() - before) / rounds;
        times.Sort();
        // For an even count this median is the upper of the two middle values: index 4 of 8.
        Console.WriteLine($"{what}: median {times[times.Count / 2]:F3} ms, best {times[0]:F3} ms, worst {times[^1]:F3} ms (of {rounds})");
    }
}
