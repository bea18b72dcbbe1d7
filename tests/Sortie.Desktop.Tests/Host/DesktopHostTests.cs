/*
 * Drives DesktopHost through the same calls the game makes and checks its panels, notices and
 * answers. Requests go in through ClientIdeSystem, AdShow or Host.Call. Answers are posted to
 * HostMessagePump and reach the game's receiver object when the runtime runs frames. Host time and
 * game time are therefore moved separately: Host.Update ages panels and notices, while
 * World.Frames delivers answers.
 */
using Sortie.Desktop.Host;
using Sortie.Engine;
using Sortie.Game.Platform;
using Sortie.Game.Services;

namespace Sortie.Desktop.Tests.Host;

public class DesktopHostTests
{
    /// <summary>
    /// One runtime with a host and the answers to video requests. The receiver object is created
    /// under the name the host posts to, then the host becomes NativeHost.Current, and one frame
    /// runs before a test acts.
    /// </summary>
    private sealed class World : IDisposable
    {
        public readonly GameRuntime Runtime = new();
        public readonly DesktopHost Host;
        public readonly List<bool> Videos = new();

        public World(HostOptions? options = null)
        {
            new SceneObject(NativeHost.ReceiverObjectName).AddComponent<ClientIdeMessage>();
            Host = new DesktopHost(options ?? new HostOptions { VideoSeconds = 3f },
                (method, arg) => HostMessagePump.Current.Post(NativeHost.ReceiverObjectName, method, arg),
                () => false);
            NativeHost.Current = Host;
            Runtime.Step(0.02f);
        }

        public void RequestVideo(string why) => ClientIdeSystem.Control(ClientIde.Video, why, ok => Videos.Add(ok));
        public void Frames(int n = 2) => Runtime.RunFrames(n, 0.02f);
        public void Dispose() => Runtime.Dispose();
    }

    [Fact]
    public void A_video_watched_to_the_end_answers_true_in_a_later_frame()
    {
        using var w = new World();
        w.RequestVideo("Cash");
        Assert.True(w.Host.HoldsGame);
        // 2.9 of the 3 seconds leave the panel open; the next 0.2 bring it to 3.1 and close it.
        w.Host.Update(2.9f);
        Assert.IsType<VideoPanel>(w.Host.Panel);
        w.Host.Update(0.2f);
        Assert.Null(w.Host.Panel);
        Assert.Empty(w.Videos); // never during the request's frame
        w.Frames();
        Assert.Equal(new[] { true }, w.Videos);
    }

    [Fact]
    public void A_video_closed_early_answers_false()
    {
        using var w = new World();
        w.RequestVideo("Re");
        w.Host.Update(1f);
        w.Host.Dismiss();
        // The answer is only queued by Dismiss, so frames must run before it can be read.
        w.Frames();
        Assert.Equal(new[] { false }, w.Videos);
        Assert.False(w.Host.IsModal);
    }

    [Fact]
    public void Alerts_stack_and_fade_while_panels_wait_for_the_player()
    {
        using var w = new World();
        ClientIdeSystem.Control(ClientIde.Alert, "one");
        w.Host.Update(1f);
        ClientIdeSystem.Control(ClientIde.Alert, "恭喜你获取成功");
        Assert.Equal(new[] { "one", "恭喜你获取成功" }, w.Host.Notices.Select(n => n.Text));
        // "one" is now 3 seconds old and gone, while the second alert, aged 2, stays: each notice
        // keeps its own age.
        w.Host.Update(2f);
        Assert.Equal(new[] { "恭喜你获取成功" }, w.Host.Notices.Select(n => n.Text));

        ClientIdeSystem.Control(ClientIde.Yscl, "");
        Assert.IsType<InfoPanel>(w.Host.Panel);
        // A full minute does not close an information panel; only the player's Confirm does.
        w.Host.Update(60f);
        Assert.IsType<InfoPanel>(w.Host.Panel);
        w.Host.Confirm();
        Assert.Null(w.Host.Panel);
    }

    [Fact]
    public void The_quit_dialog_closes_the_game_only_when_confirmed()
    {
        using var w = new World();
        AdShow.AdQuit();
        Assert.IsType<QuitPanel>(w.Host.Panel);
        w.Host.Dismiss();
        Assert.False(w.Host.QuitConfirmed);
        // The dialog has to open again after a dismissal, and the earlier refusal must not block a
        // later confirmation.
        AdShow.AdQuit();
        w.Host.Confirm();
        Assert.True(w.Host.QuitConfirmed);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("{\"channelName\":\"Null\",\"showExit\":true}", true)]
    public void Channel_information_comes_from_the_option(string? json, bool showExit)
    {
        using var w = new World(new HostOptions { ChannelJson = json });
        ChannelObj? got = null;
        ClientIdeSystem.Control(ClientIde.ChannelInfo, ch => got = ch);
        w.Frames();
        // Without channel JSON the test looks at the receiver's own flag and not at the callback's
        // value, which may be null.
        if (json == null) Assert.False(ClientIdeMessage.Instance!.showExit);
        else Assert.Equal(showExit, got!.showExit);
    }

    [Fact]
    public void Adverts_show_nothing_and_unknown_cells_are_refused()
    {
        using var w = new World();
        Assert.True(w.Host.Call("ADShowNative", "101", out _));
        Assert.True(w.Host.Call("TestADInterstitial", "", out _));
        Assert.Null(w.Host.Panel);
        // An unknown name returns false with that name in the error, whereas advert calls return
        // true and open no panel.
        Assert.False(w.Host.Call("MakeCoffee", "", out var error));
        Assert.Contains("MakeCoffee", error);
    }
}
