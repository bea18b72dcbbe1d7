/*
 * These tests register small scenes built in code and check how a GameRuntime loads, switches and
 * clears them. Loads are tried directly, from within a frame, and asynchronously over several
 * frames. Others check when behaviours are created and that bad scene names and indexes are
 * refused. The last two run runtimes side by side and switch the current one, on which object
 * lookup and the static slots depend.
 */
using Sortie.Engine;

namespace Sortie.Engine.Tests.Core;

public class SceneTests
{
    /// <summary>
    /// Creates one object per step and then yields the share done, so four steps report 0.25, 0.5,
    /// 0.75 and 1.
    /// </summary>
    private static IEnumerable<float> BuildSlowly(string name, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            new SceneObject($"{name}-{i}");
            yield return (i + 1f) / steps;
        }
    }

    /// <summary>
    /// The order of registration gives the build index: "Start" is 0 and "Level" is 1. The caller
    /// owns the returned runtime and disposes it.
    /// </summary>
    private static GameRuntime WithTwoScenes()
    {
        var rt = new GameRuntime();
        rt.Scenes.AsyncBudgetPerFrame = TimeSpan.Zero; // one builder step a frame: progress is predictable
        rt.Scenes.Register("Start", () => BuildSlowly("start", 2));
        rt.Scenes.Register("Level", () => BuildSlowly("level", 4));
        return rt;
    }

    [Fact]
    public void Loading_a_scene_destroys_the_old_one_but_keeps_objects_kept_across_loads()
    {
        using var rt = WithTwoScenes();
        rt.Scenes.Load("Start");
        var kept = new SceneObject("kept");
        kept.KeepAcrossLoads();
        var temp = SceneObject.Find("start-0")!;
        var loaded = new List<string>();
        // Subscribed after the first load, so the list holds only the second.
        rt.Scenes.SceneLoaded += s => loaded.Add($"{s.Name}#{s.BuildIndex}");

        // Asked for outside a frame, the load is complete when this call returns.
        rt.Scenes.Load(1);
        Assert.True(temp.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.Equal("Level", rt.Scenes.ActiveScene.Name);
        Assert.Equal(new[] { "Level#1" }, loaded);
        Assert.NotNull(SceneObject.Find("level-3"));
        Assert.Same(kept, SceneObject.Find("kept"));
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_at_the_frames_end()
    {
        using var rt = WithTwoScenes();
        rt.Scenes.Load("Start");
        // This object belongs to "Start", so it must be gone once the load it asks for has
        // happened.
        var loader = new SceneObject("loader").AddComponent<LoadOnTick>();
        rt.Step(0.02f);
        Assert.Equal("Level", rt.Scenes.ActiveScene.Name);
        Assert.True(loader.IsDestroyed);
        Assert.True(loader.SawOldSceneAfterAsking);
    }

    private sealed class LoadOnTick : Behaviour
    {
        public bool SawOldSceneAfterAsking;
        protected internal override void Tick()
        {
            // The call only records the wish during a tick; the next line sees the old scene still
            // active.
            Runtime.Scenes.Load("Level");
            SawOldSceneAfterAsking = Runtime.Scenes.ActiveScene.Name == "Start";
        }
    }

    [Fact]
    public void An_async_load_reports_progress_holds_at_nine_tenths_and_switches_when_allowed()
    {
        using var rt = WithTwoScenes();
        rt.Scenes.Load("Start");
        var op = rt.Scenes.LoadAsync("Level");
        op.AllowActivation = false;
        var seen = new List<float>();
        for (int i = 0; i < 8; i++) { rt.Step(0.02f); seen.Add(op.Progress); }
        // Building fills the first nine tenths: after one of four steps progress is 0.9 * 0.25 =
        // 0.225. From the fourth frame on it stays at 0.9, because activation is not allowed.
        // Rounding hides small float errors.
        Assert.Equal(new[] { 0.225f, 0.45f, 0.675f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f }, seen.Select(p => MathF.Round(p, 4)));
        Assert.False(op.IsDone);
        Assert.Equal("Start", rt.Scenes.ActiveScene.Name);
        Assert.Null(SceneObject.Find("level-0")); // built, but not live yet
        Assert.NotNull(SceneObject.Find("start-0"));

        op.AllowActivation = true;
        // The objects are already built, so a single step is enough to switch scenes.
        rt.Step(0.02f);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Level", rt.Scenes.ActiveScene.Name);
        Assert.NotNull(SceneObject.Find("level-0"));
        Assert.Null(SceneObject.Find("start-0"));
    }

    [Fact]
    public void Behaviours_of_a_built_scene_are_created_only_once_every_object_exists()
    {
        using var rt = new GameRuntime();
        SceneObject? seen = null;
        rt.Scenes.Register("S", () =>
        {
            var a = new SceneObject("a");
            // The search for "b" runs in Created, yet "b" is constructed only on the next line. It
            // can be found only if Created waits for the builder to finish. The callback given to
            // AddComponent must run before Created, or OnCreated would still be null.
            a.AddComponent<FindsB>(f => f.OnCreated = () => seen = SceneObject.Find("b"));
            new SceneObject("b");
        });
        rt.Scenes.Load("S");
        Assert.NotNull(seen);
    }

    private sealed class FindsB : Behaviour
    {
        public Action? OnCreated;
        protected internal override void Created() => OnCreated?.Invoke();
    }

    [Fact]
    public void Unknown_scenes_are_refused_with_a_clear_message()
    {
        using var rt = WithTwoScenes();
        // Assert.Throws wants the exact type, so a bad name must give a plain ArgumentException
        // and a bad index its out-of-range subclass.
        var e = Assert.Throws<ArgumentException>(() => rt.Scenes.Load("Nope"));
        Assert.Contains("Nope", e.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => rt.Scenes.Load(7));
    }

    [Fact]
    public void Two_runtimes_side_by_side_keep_their_own_objects_and_statics()
    {
        // One slot object holds a separate value for each runtime and answers for whichever is
        // current.
        var slot = new RuntimeStatic<SceneObject>();
        using var a = new GameRuntime();
        var inA = new SceneObject("only-in-a");
        slot.Value = inA;
        // Creating a runtime makes it current, so lookups and the slot now see an empty world
        // until MakeCurrent goes back.
        using var b = new GameRuntime();
        Assert.Null(SceneObject.Find("only-in-a"));
        Assert.Null(slot.Value);
        a.MakeCurrent();
        Assert.Same(inA, slot.Value);
        Assert.Same(inA, SceneObject.Find("only-in-a"));
    }

    [Fact]
    public void A_runtime_instance_is_empty_once_its_component_is_destroyed_and_stays_in_its_runtime()
    {
        var slot = new RuntimeInstance<Recorder>();
        using var a = new GameRuntime();
        var recorder = new SceneObject("holder").AddComponent<Recorder>();
        slot.Value = recorder;
        Assert.Same(recorder, slot.Value);
        // The short-lived runtime becomes current while it exists, so the slot reads empty there;
        // afterwards the first one has to be made current again.
        using (new GameRuntime()) Assert.Null(slot.Value);
        a.MakeCurrent();
        recorder.Object.DestroyNow();
        // Nobody cleared the slot: it reads as null because the component it holds has been
        // destroyed.
        Assert.Null(slot.Value);
    }
}
