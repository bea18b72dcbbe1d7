/*
 * Checks the receiver that carries the host's answers back to the game: one instance serves the
 * run, and a video request leaves its callback in a single slot until an answer takes it. Host
 * messages are queued and delivered by a frame, so the tests request, let the host answer, step a
 * frame and then inspect the callback lists and the Action slot. They also cover replaced, nested
 * and missing callbacks, and delivery by object name.
 */
using Sortie.Engine;
using Sortie.Game.Platform;
using Sortie.Game.Services;
namespace Sortie.Game.Tests.Services;

using Platform = Sortie.Game.Services.Platform;

public class ReceiverTests
{
    [Fact]
    public void The_first_receiver_serves_the_run_and_a_second_one_destroys_itself()
    {
        using var game = new BridgeGame();
        Assert.Same(game.Receiver, ClientIdeMessage.Instance);
        Assert.Equal(new[] { new HostCall("onReady", "") }, game.Host.Calls);
        Assert.Contains("赋值自身instance", game.Runtime.Log.Lines);
        Assert.Equal((Channel.Null, "", Platform.Null), (game.Receiver.initChannel, game.Receiver.mail, game.Receiver.platform));

        // Each load of this scene creates another receiver with the same object name. Two loads
        // therefore give two self-destruction log lines, while the first receiver outlives both
        // and the host still hears one onReady.
        game.Runtime.Scenes.Register("MainMenu", () => new SceneObject(NativeHost.ReceiverObjectName).AddComponent<ClientIdeMessage>());
        game.Runtime.Scenes.Load("MainMenu");
        game.Runtime.Scenes.Load("MainMenu");

        Assert.Equal(2, game.Runtime.Log.Lines.Count(l => l == "销毁自身"));
        Assert.Same(game.Receiver, ClientIdeMessage.Instance);
        Assert.False(game.Receiver.IsDestroyed);
        Assert.Single(Component.FindObjectsOfType<ClientIdeMessage>(includeInactive: true));
        Assert.Single(game.Host.CallsOf("onReady"));
    }

    /// <summary>Asks for a video in its first frame, as a results screen does.</summary>
    private sealed class RestartButton : Behaviour
    {
        public readonly List<(int Frame, bool Completed)> Answers = new();

        protected override void Tick()
        {
            // Asking in frame 1 and recording the frame of the answer lets the test pin the delay
            // to exactly one frame.
            if (Clock.FrameCount == 1) ClientIdeSystem.Control(ClientIde.Video, "Re", (bool ok) => Answers.Add((Clock.FrameCount, ok)));
        }
    }

    [Fact]
    public void An_answer_comes_in_the_frame_after_the_request_even_when_the_pump_runs_later_in_that_frame_and_time_stands_still()
    {
        // The runtime is put together by hand because creation order matters here: the button
        // exists before the receiver. With a time scale of 0, the answer must not depend on game
        // time moving on.
        using var runtime = new GameRuntime();
        runtime.Clock.TimeScale = 0f;
        var button = new SceneObject("Results").AddComponent<RestartButton>();
        new SceneObject(NativeHost.ReceiverObjectName).AddComponent<ClientIdeMessage>();
        FakeNativeHost.Attach().VideoOutcome = true;

        runtime.Step(1f / 60);
        // The request went out in this step, so an answer already present would mean that it was
        // delivered within the same frame. The expected pair is (2, true).
        Assert.Empty(button.Answers);
        runtime.Step(1f / 60);
        Assert.Equal(new[] { (2, true) }, button.Answers);
    }

    [Fact]
    public void A_completed_video_answers_true_in_a_later_frame_never_during_the_request()
    {
        using var game = new BridgeGame();
        game.Host.VideoOutcome = true;
        var answers = new List<bool>();

        ClientIdeSystem.Control(ClientIde.Video, "Cash", answers.Add);
        // The host already knows its outcome, yet the callback must not run inside Control;
        // callers may rely on their own code after the request running first.
        Assert.Empty(answers);
        Assert.Equal(new HostCall("ADShowVideo", "Cash"), game.Host.Calls[^1]);

        game.Frame();
        Assert.Equal(new[] { true }, answers);
        Assert.Null(game.Receiver.Action);
        // A further frame shows that the answer isn't delivered twice.
        game.Frame();
        Assert.Single(answers);
    }

    [Fact]
    public void A_second_video_request_takes_the_answer_from_the_first()
    {
        using var game = new BridgeGame();
        var first = new List<bool>();
        var second = new List<bool>();
        ClientIdeSystem.Control(ClientIde.Video, "unLock", first.Add);
        // TestVideo shares the slot with Video, so this request replaces the first callback, which
        // then gets no answer at all.
        ClientIdeSystem.Control(ClientIde.TestVideo, "Re", second.Add);

        // Both results are queued before the frame. The failure comes first and uses up the
        // callback, so the completion finds an empty slot and the list holds a single false.
        game.Host.FailVideo("closed early");
        game.Host.CompleteVideo();
        game.Frame();

        Assert.Empty(first);
        Assert.Equal(new[] { false }, second);
        Assert.Contains("err：closed early", game.Runtime.Log.Lines);
    }

    [Fact]
    public void An_empty_success_only_logs_and_the_video_stays_pending_until_a_failure()
    {
        using var game = new BridgeGame();
        var answers = new List<bool>();
        ClientIdeSystem.Control(ClientIde.Video, "Re", answers.Add);

        // Empty success text doesn't count as a completed video: the callback stays in the slot,
        // and a failure, even with empty text, can still answer it with false.
        game.Host.CompleteVideo("");
        game.Frame();
        Assert.Empty(answers);
        Assert.NotNull(game.Receiver.Action);
        Assert.Contains("接收成功", game.Runtime.Log.Lines);

        game.Host.FailVideo("");
        game.Frame();
        Assert.Equal(new[] { false }, answers);
        Assert.Null(game.Receiver.Action);
    }

    [Fact]
    public void A_request_without_a_callback_empties_the_video_slot_and_other_cells_never_fill_it()
    {
        using var game = new BridgeGame();
        var answers = new List<bool>();
        // A callback passed with a Native request is not put in the video slot, so a later video
        // answer can't reach it by mistake.
        ClientIdeSystem.Control(ClientIde.Native, "101", answers.Add);
        Assert.Null(game.Receiver.Action);

        ClientIdeSystem.Control(ClientIde.Video, "Re", answers.Add);
        // The request without a callback overwrites the slot with null, so the callback stored
        // just before is lost.
        ClientIdeSystem.Control(ClientIde.Video, "Re");
        Assert.Null(game.Receiver.Action);
    }

    [Fact]
    public void A_video_asked_for_inside_an_answer_keeps_its_own_callback()
    {
        using var game = new BridgeGame();
        var later = new List<bool>();
        // The receiver has to empty its slot before it runs the callback. Clearing it afterwards
        // would wipe out the request made inside, and the second completion would find nobody
        // waiting.
        ClientIdeSystem.Control(ClientIde.Video, "Re", (bool _) => ClientIdeSystem.Control(ClientIde.Video, "Re", later.Add));
        game.Host.CompleteVideo();
        game.Frame();

        Assert.NotNull(game.Receiver.Action);
        game.Host.CompleteVideo();
        game.Frame();
        Assert.Equal(new[] { true }, later);
    }

    [Fact]
    public void Answers_reach_the_receiver_by_its_object_name_only()
    {
        using var game = new BridgeGame();
        var answers = new List<bool>();
        ClientIdeSystem.Control(ClientIde.Video, "Re", answers.Add);
        // The host addresses the receiver by object name, so renaming the object cuts it off; the
        // message is logged and dropped, and the callback stays unanswered.
        game.Receiver.Object.Name = "Renamed";

        game.Host.CompleteVideo();
        game.Frame();

        Assert.Empty(answers);
        Assert.Contains("host message callMsg for ClientIdeMessage: no active object of that name", game.Runtime.Log.Lines);
    }
}
