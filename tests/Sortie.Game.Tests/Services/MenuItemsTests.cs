/*
 * Checks what the menu does with a channel answer: which info panel items and advert icons show,
 * and whether quitting uses the game's own dialog or the host's. Each test gives the fake host a
 * reply, lets the game run until quiet so that request and answer both pass, then looks at active
 * flags and at the calls the host received.
 */
using Sortie.Engine;
using Sortie.Engine.Widgets;
using Sortie.Game.Platform;
using Sortie.Game.Profile;
using Sortie.Game.Services;

namespace Sortie.Game.Tests.Services;

public class MenuItemsTests
{
    private const string Channel = """
        {"channelName":"oppo","mail":"kf@example.org","moreGames":true,"ysclBtn":false,"showMail":true,
         "showAdIcon":true,"showExit":true,"showLogout":false,"platform":"Android"}
        """;

    /// <summary>
    /// Builds the panel without a scene. The exit confirmation and the more-games item start
    /// switched off, so finding them active later shows that the panel opened them. The label sits
    /// on the same object as the EMAil item, so hiding that object hides the address too.
    /// </summary>
    private static InFoScript InfoPanel()
    {
        SceneObject Item(string name) => new(name);
        var line = Item("EMAil");
        return new SceneObject("InfoPanel").AddComponent<InFoScript>(p =>
        {
            p.SHOWEX = Item("ExitConfirm");
            p.SHOWEX.SetActive(false);
            p.SHOWLOG = Item("Logout");
            p.YINSIcl = Item("Privacy");
            p.MOREGAME = Item("MoreGames");
            p.MOREGAME.SetActive(false);
            p.EMAil = line;
            p.email = line.AddComponent<Label>();
        });
    }

    [Theory]
    [InlineData(0, "email:kf@example.org")]
    [InlineData(1, "客服邮箱:kf@example.org")]
    public void The_info_panel_shows_its_items_as_the_channel_says(int language, string mailLine)
    {
        using var game = new BridgeGame();
        LanguageManager.mLanguage = language;
        var panel = InfoPanel();
        game.Host.ChannelReply = Channel;
        game.RunUntilQuiet();

        // One request must serve the whole panel; a request for each item would appear here as
        // extra calls.
        Assert.Equal(new[] { new HostCall("onChannelInfo", "") }, game.Host.CallsOf("onChannelInfo"));
        Assert.False(panel.SHOWLOG!.ActiveSelf);
        Assert.False(panel.YINSIcl!.ActiveSelf);
        Assert.True(panel.MOREGAME!.ActiveSelf);
        Assert.True(panel.EMAil!.ActiveSelf);
        Assert.Equal(mailLine, panel.email!.Text);
    }

    [Theory]
    [InlineData(Channel, true, "ADShowNative", "101")]
    [InlineData("""{"channelName":"oppo"}""", false, "ADShowQuit", "")]
    public void The_exit_control_opens_the_games_confirmation_only_when_the_channel_shows_exit(string reply, bool confirmation, string cell, string parameter)
    {
        using var game = new BridgeGame();
        var panel = InfoPanel();
        // Lets the panel's start-up traffic finish first, so that the calls captured below come
        // from ShowExit alone.
        game.RunUntilQuiet();
        game.Host.ChannelReply = reply;

        // The capture ends before the answer is delivered, so it holds just the request. The
        // confirmation or the quit call comes in the run that follows. In the second row showExit
        // is absent, reads as false and leads to ADShowQuit.
        var sent = game.CellsOf(() => panel.ShowExit(false));
        game.RunUntilQuiet();

        Assert.Equal(new[] { new HostCall("onChannelInfo", "") }, sent);
        Assert.Equal(new HostCall(cell, parameter), game.Host.Calls.Last());
        Assert.Equal(confirmation, panel.SHOWEX!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void One_answer_shows_or_hides_every_advert_icon(bool showAdIcon)
    {
        using var game = new BridgeGame();
        // The inactive icon sends no request, which is why two calls are expected for three icons.
        // It must still follow the answer, and since one waiting callback gets called, that
        // callback has to reach all the icons, inactive ones included.
        var hidden = new SceneObject("IconHidden");
        hidden.AddComponent<AdIconScripts>();
        hidden.SetActive(false);
        var icons = new[] { new SceneObject("Icon1"), new SceneObject("Icon2"), hidden };
        icons[0].AddComponent<AdIconScripts>();
        icons[1].AddComponent<AdIconScripts>();
        // With two dollar signs, single braces are literal JSON and double braces mark the
        // inserted value. The flag is spelled out because bool.ToString gives "True", which is not
        // valid JSON.
        game.Host.ChannelReply = $$"""{"showAdIcon":{{(showAdIcon ? "true" : "false")}}}""";

        game.RunUntilQuiet();

        Assert.Equal(2, game.Host.CallsOf("onChannelInfo").Count());
        Assert.All(icons, icon => Assert.Equal(showAdIcon, icon.ActiveSelf));
    }

    /// <summary>
    /// An empty object behaves like an explicit false, because a missing showExit falls back to
    /// false; the host's dialog is then asked for once.
    /// </summary>
    [Theory]
    [InlineData("""{"showExit":true}""", true, 0)]
    [InlineData("""{"showExit":false}""", false, 1)]
    [InlineData("{}", false, 1)]
    public void Quit_by_channel_runs_the_games_own_exit_or_the_hosts_quit_dialog(string reply, bool ran, int quitCells)
    {
        using var game = new BridgeGame();
        game.Host.ChannelReply = reply;
        bool exitShown = false;
        AdShow.AdQuitFrom(() => exitShown = true);
        game.RunUntilQuiet();

        Assert.Equal(ran, exitShown);
        Assert.Equal(quitCells, game.Host.CallsOf("ADShowQuit").Count());
    }
}
