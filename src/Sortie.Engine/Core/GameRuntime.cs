using Sortie.Engine.Animation;
using Sortie.Engine.Audio;
using Sortie.Engine.Input;
using Sortie.Engine.Navigation;
using Sortie.Engine.Physics;
using Sortie.Engine.Settings;
using Sortie.Engine.Widgets;

namespace Sortie.Engine;

/// <summary>
/// A running game: clock, scenes, settings, input and the engine's systems, stepped one frame at a
/// time by the desktop backend or by a test. Every static instance of the game lives in here.
/// </summary>
/// <remarks>
/// One frame, in this order (<see cref="Step"/>):
/// 1. input: the backend (or a test) has written <see cref="Input"/> before the call; <see cref="FrameStarting"/>;
/// 2. pointer events: widgets under the pointer get press, release, click and drag;
/// 3. physics steps: as many fixed steps as the scaled clock owes (rigid bodies, then trigger
///    enter/stay/exit, then each behaviour's PhysicsTick), at most <see cref="MaxPhysicsStepsPerFrame"/>;
/// 4. first frames: behaviours made since the last frame get Started;
/// 5. Tick of every behaviour, in creation order;
/// 6. timed routines resume; delayed calls and delayed destructions that are due run;
/// 7. animators advance and fire their events;
/// 8. LateTick (cameras that follow, faces that turn to the camera);
/// 9. destroyed objects leave; a background load advances; a pending scene switch happens;
///    then <see cref="FrameEnded"/>, and the input's edges are cleared;
/// 10. after the call the backend pulls audio from <see cref="Audio"/> and draws.
/// With time scale 0 the frame time is 0: no physics step runs and routines and delayed calls wait.
/// An exception in one behaviour is logged with its object and stack and the frame goes on.
/// </remarks>
public sealed class GameRuntime : IDisposable
{
    [ThreadStatic] private static GameRuntime? current;

    public GameRuntime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        current = this;
        Log = new GameLog { Capture = options.CaptureLog, ToConsole = options.LogToConsole };
        if (options.LogFile != null) Log.OpenFile(options.LogFile);
        Random = new GameRandom(options.Seed);
        Settings = options.Settings ?? new MemorySettingsStore();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        DelayedCalls = new DelayedCalls(this);
        Scenes = new SceneLoader(this);
        Find = new SceneQuery(Scenes);
        Physics = new PhysicsWorld(this);
        Pointer = new PointerSystem(this);
        Animation = new AnimationSystem(this);
        Audio = new Mixer(this);
        Navigation = new NavigationSystem(this);
    }

    /// <summary>The runtime of this thread: the newest one made or stepped on it.</summary>
    public static GameRuntime Current => current ?? throw new InvalidOperationException("no game runtime is running on this thread");
    public static GameRuntime? CurrentOrNull => current;

    public GameClock Clock { get; } = new();
    public GameLog Log { get; }
    public GameRandom Random { get; }
    public ISettingsStore Settings { get; set; }
    public InputState Input { get; } = new();
    public ScreenInfo Screen { get; } = new();
    public SceneLoader Scenes { get; }
    public SceneQuery Find { get; }
    public PhysicsWorld Physics { get; }
    public PointerSystem Pointer { get; }
    public AnimationSystem Animation { get; }
    public Mixer Audio { get; }
    public NavigationSystem Navigation { get; }

    public int MaxPhysicsStepsPerFrame { get; set; } = 10;

    /// <summary>When set, each frame adds the time of its parts to it (benchmarks read it).</summary>
    public FrameProfile? Profile { get; set; }

    /// <summary>Raised as a frame begins, with its length, after the input has been written (a recorder reads it here).</summary>
    public event Action<float>? FrameStarting;

    /// <summary>Raised when a frame has ended, before the input's edges are cleared.</summary>
    public event Action? FrameEnded;

    /// <summary>True while <see cref="Step"/> runs; a scene switch asked for then waits for the frame's end.</summary>
    public bool InFrame { get; private set; }

    internal Lifecycle Lifecycle { get; }
    internal RoutineRunner Routines { get; }
    internal DelayedCalls DelayedCalls { get; }
    internal Dictionary<object, object> Statics { get; } = new(ReferenceEqualityComparer.Instance);

    public int BehaviourCount => Lifecycle.BehaviourCount;
    public int RoutineCount => Routines.Count;

    /// <summary>Makes this the runtime that static instances and new objects on this thread use.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Runs one frame of <paramref name="deltaTime"/> unscaled seconds.</summary>
    public void Step(float deltaTime)
    {
        current = this;
        if (InFrame) throw new InvalidOperationException("a frame is already running");
        InFrame = true;
        try
        {
            FrameStarting?.Invoke(deltaTime);
            var p = Profile;
            p?.Begin();
            Clock.BeginFrame(deltaTime);
            Pointer.Dispatch();
            p?.End(0);
            RunPhysics(p);
            Lifecycle.MergePending();
            Lifecycle.RunStarts();
            p?.End(3);
            Lifecycle.RunTicks();
            p?.End(4);
            Routines.Resume();
            DelayedCalls.RunDue();
            Lifecycle.RunTimedDestroys();
            p?.End(5);
            Animation.Advance(Clock.DeltaTime);
            p?.End(6);
            Lifecycle.RunLateTicks();
            p?.End(7);
            Lifecycle.ApplyDestroys();
            Scenes.EndOfFrame();
            Lifecycle.MergePending();
            p?.End(8);
            p?.EndFrame();
        }
        finally
        {
            InFrame = false;
            FrameEnded?.Invoke();
            Input.EndFrame();
            Log.Flush();
        }
    }

    private void RunPhysics(FrameProfile? p)
    {
        float step = Clock.FixedDeltaTime;
        int steps = 0;
        while (Clock.PhysicsDebt >= step - 1e-6f && steps < MaxPhysicsStepsPerFrame)
        {
            Clock.PhysicsDebt -= step;
            steps++;
            Clock.EnterPhysicsStep();
            try
            {
                Physics.Step(step);
                p?.End(1);
                Lifecycle.RunPhysicsTicks();
                p?.End(2);
            }
            finally { Clock.ExitPhysicsStep(); }
        }
        if (Clock.PhysicsDebt > step) Clock.PhysicsDebt %= step;
    }

    /// <summary>Runs frames of a fixed length until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void RunSeconds(float seconds, float frameTime = 1f / 60f)
    {
        int frames = (int)MathF.Ceiling(seconds / frameTime - 1e-4f);
        RunFrames(frames, frameTime);
    }

    public void RunFrames(int frames, float frameTime = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Step(frameTime);
    }

    public void Dispose()
    {
        Physics.Dispose();
        Log.Dispose();
        if (current == this) current = null;
    }
}
