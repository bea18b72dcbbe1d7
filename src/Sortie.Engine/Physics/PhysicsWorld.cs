using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Sortie.Engine.Physics;

/// <summary>
/// The runtime's physics: rigid bodies, trigger volumes and queries. The runtime calls
/// <see cref="Step"/> once per fixed step, before the behaviours' PhysicsTick. Queries see every
/// transform change made so far (pending moves are applied first); they are meant for the main
/// thread, and <see cref="RaycastBatch"/> spreads many rays over worker threads.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    /// <summary>No shape is thinner than this (metres), so a zero size never reaches the solver.</summary>
    public const float MinimumSize = 1e-3f;

    private World? world;
    private Vector3 gravity = new(0f, -9.81f, 0f);
    private int substeps = 1;
    private bool deterministic;

    internal PhysicsWorld(GameRuntime runtime)
    {
        Runtime = runtime;
        Registry = new PhysicsRegistry(this);
        Triggers = new TriggerTracker(this);
    }

    internal GameRuntime Runtime { get; }
    internal PhysicsRegistry Registry { get; }
    internal TriggerTracker Triggers { get; }
    internal PairFilter Filter { get; } = new();
    internal bool IsDisposed { get; private set; }

    /// <summary>The Jitter world, made on first use so a game without physics pays nothing.</summary>
    internal World World => world ??= CreateWorld();

    public Vector3 Gravity { get => gravity; set { gravity = value; if (world != null) world.Gravity = value; } }

    /// <summary>Solver substeps per step; 2 tightens jointed bodies.</summary>
    public int SubstepCount { get => substeps; set { substeps = Math.Clamp(value, 1, 8); if (world != null) world.SubstepCount = substeps; } }

    /// <summary>Bit-identical results across runs and machines (replays), at about 1.3 times the solver cost.</summary>
    public bool Deterministic { get => deterministic; set { deterministic = value; if (world != null) world.SolveMode = Mode; } }

    /// <summary>Whether queries report triggers when they say <see cref="QueryTriggers.Default"/>.</summary>
    public bool QueriesIncludeTriggers { get; set; }

    public int BodyCount => Registry.Bodies.Count;
    public int ColliderCount => Registry.ColliderCount;

    /// <summary>Sets whether colliders on these two layers touch each other (both ways); all do at first.</summary>
    public void SetLayersCollide(int layerA, int layerB, bool collide)
    {
        CheckLayer(layerA); CheckLayer(layerB);
        Filter.SetLayersCollide(layerA, layerB, collide);
        if (world == null) return;
        foreach (var body in world.RigidBodies) body.ClearContactCache();
    }

    public bool LayersCollide(int layerA, int layerB) => Filter.LayersCollide(layerA & 31, layerB & 31);

    /// <summary>
    /// Compiles the physics code paths ahead of play (call once while a level loads): without it
    /// the first contacts and queries of a process run several times slower.
    /// </summary>
    public static void WarmUp() => PhysicsWarmUp.Run();

    /// <summary>Applies every transform change made since the last step to the physics world.</summary>
    public void ApplyMoves()
    {
        if (!IsDisposed && Registry.HasPending) Registry.Sync();
    }

    /// <summary>One fixed step: rigid bodies, then trigger enter/stay/exit.</summary>
    internal void Step(float dt)
    {
        if (IsDisposed || (world == null && !Registry.HasPending)) return;
        try
        {
            ApplyMoves();
            var bodies = Registry.Bodies;
            for (int i = 0; i < bodies.Count; i++) bodies[i].PreStep(dt);
            World.Step(dt, multiThread: false);
            StepStages?.Add(world!);
            for (int i = 0; i < bodies.Count; i++) bodies[i].PostStep();
            Triggers.Step(Registry.Triggers);
        }
        catch (Exception e) { Runtime.Log.Write($"physics step failed: {e}"); }
    }

    /// <summary>When set, each step adds the time of its solver stages to it (benchmarks read it).</summary>
    public PhysicsStages? StepStages { get; set; }

    /// <summary>What the world holds now: bodies (awake, kinematic), contacts, tree proxies and triggers.</summary>
    public string Describe()
    {
        if (world == null) return "no physics world";
        int awake = 0, kinematic = 0, statics = 0;
        foreach (var b in world.RigidBodies)
        {
            if (b.MotionType == MotionType.Static) { statics++; continue; }
            if (b.MotionType == MotionType.Kinematic) kinematic++;
            if (b.IsActive) awake++;
        }
        var data = world.RawData;
        return $"{world.RigidBodies.Count} bodies ({statics} static, {kinematic} kinematic, {awake} moving awake), "
            + $"{data.ActiveContacts.Length} active contacts of {data.Contacts.Length}, {world.DynamicTree.Proxies.Count} proxies, {Registry.Triggers.Count} triggers, pair set {world.DynamicTree.HashSetInfo}";
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        world?.Dispose();
        world = null;
    }

    private World CreateWorld()
    {
        if (IsDisposed) throw new ObjectDisposedException(nameof(PhysicsWorld));
        var w = new World { Gravity = gravity, SubstepCount = substeps, SolveMode = Mode };
        w.BroadPhaseFilter = Filter;
        return w;
    }

    private SolveMode Mode => deterministic ? SolveMode.Deterministic : SolveMode.Regular;

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "a layer is 0 to 31");
    }

    private bool UseTriggers(QueryTriggers t) => t == QueryTriggers.Include || (t == QueryTriggers.Default && QueriesIncludeTriggers);

    /// <summary>The tree for a query, with pending moves applied; null while there is no world.</summary>
    internal DynamicTree? Tree()
    {
        ApplyMoves();
        return world?.DynamicTree;
    }
}
