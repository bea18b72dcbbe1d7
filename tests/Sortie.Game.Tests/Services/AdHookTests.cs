/*
 * Checks the exact cells that the AdShow hooks and ClientIdeSystem.Control send to the native
 * host. The theory tables pair an action with the calls it should cause; BridgeGame attaches a
 * fake host, and its CellsOf clears the recorded calls, runs the action and returns the new ones.
 * The remaining tests cover the log lines, the language of an alert and what happens when a cell
 * is refused.
 */
using Sortie.Game.Platform;
using Sortie.Game.Profile;
using Sortie.Game.Services;

namespace Sortie.Game.Tests.Services;

public class AdHookTests
{
    /// <summary>
    /// Builds an expected call; leaving out the parameter stands for a cell sent without one.
    /// </summary>
    private static HostCall Cell(string cell, string parameter = "") => new(cell, parameter);

    /// <summary>
    /// AdPause is the one hook here that sends two cells. Its second cell and those of AdWin and
    /// AdLost carry the Test prefix, so changing the test flag in one of these hooks breaks its
    /// row.
    /// </summary>
    public static TheoryData<string, Action, HostCall[]> Hooks => new()
    {
        { "AdCom", AdShow.AdCom, new[] { Cell("ADShowNative", "101") } },
        { "AdPause", AdShow.AdPause, new[] { Cell("ADShowNative", "101"), Cell("TestADInterstitial") } },
        { "AdLoad", AdShow.AdLoad, new[] { Cell("ADShowNative", "102") } },
        { "AdLoadEnd", AdShow.AdLoadEnd, new[] { Cell("ADShowNative", "144") } },
        { "AdWin", AdShow.AdWin, new[] { Cell("TestADShowNative", "103") } },
        { "AdLost", AdShow.AdLost, new[] { Cell("TestADShowNative", "104") } },
        { "AdLevelChoose", AdShow.AdLevelChoose, new[] { Cell("ADShowNative", "105") } },
        { "AdHome", AdShow.AdHome, new[] { Cell("ADShowNative", "106") } },
        { "AdOther", AdShow.AdOther, new[] { Cell("ADShowNative", "107") } },
        { "AdInGame", AdShow.AdInGame, new[] { Cell("ADShowNative", "108") } },
        { "AdInGamePause", AdShow.AdInGamePause, new[] { Cell("ADShowNative", "109") } },
        { "AdStartToGame", AdShow.AdStartToGame, new[] { Cell("ADShowNative", "110") } },
        { "AdQuit", AdShow.AdQuit, new[] { Cell("ADShowQuit") } },
        { "AdLogout", AdShow.AdLogout, new[] { Cell("onLogout") } },
        { "AdYscl", AdShow.AdYscl, new[] { Cell("YinSiZhengCe") } },
        { "AdMore", AdShow.AdMore, new[] { Cell("ADShowMoreExciting") } },
    };

    [Theory]
    [MemberData(nameof(Hooks))]
    public void Each_hook_sends_its_cells_in_order(string hook, Action send, HostCall[] expected)
    {
        using var game = new BridgeGame();
        // SequenceEqual checks number and order; wrapping it in Assert.True lets the hook's name
        // serve as the failure message.
        Assert.True(expected.SequenceEqual(game.CellsOf(send)), hook);
    }

    /// <summary>
    /// A true flag puts Test in front of the cell name; false or no flag leaves it as it is. The
    /// callbacks spell out their parameter type so the compiler can choose between the bool and
    /// ChannelObj overloads, and they leave no trace in the expected call.
    /// </summary>
    public static TheoryData<Action, HostCall> Forms => new()
    {
        { () => ClientIdeSystem.Control("ADShowNative"), Cell("ADShowNative") },
        { () => ClientIdeSystem.Control("ADShowNative", "103"), Cell("ADShowNative", "103") },
        { () => ClientIdeSystem.Control("ADShowNative", true), Cell("TestADShowNative") },
        { () => ClientIdeSystem.Control("ADShowNative", false), Cell("ADShowNative") },
        { () => ClientIdeSystem.Control("ADShowNative", "103", true), Cell("TestADShowNative", "103") },
        { () => ClientIdeSystem.Control("ADShowNative", "103", false), Cell("ADShowNative", "103") },
        { () => ClientIdeSystem.Control("ADShowVideo", "Re", (bool _) => { }), Cell("ADShowVideo", "Re") },
        { () => ClientIdeSystem.Control("ADShowVideo", "Re", true, (bool _) => { }), Cell("TestADShowVideo", "Re") },
        { () => ClientIdeSystem.Control("onChannelInfo", (ChannelObj _) => { }), Cell("onChannelInfo") },
        { () => ClientIdeSystem.Control("onChannelInfo", "x", (ChannelObj _) => { }), Cell("onChannelInfo", "x") },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void Every_form_of_control_sends_one_cell_with_the_test_prefix_when_asked(Action send, HostCall expected)
    {
        using var game = new BridgeGame();
        Assert.Equal(new[] { expected }, game.CellsOf(send));
    }

    [Fact]
    public void Both_routes_log_the_cell_and_its_parameter()
    {
        using var game = new BridgeGame();
        AdShow.AdWin();
        // This route, with a ChannelObj callback, logs in a different colour from the AdWin one.
        // The AdWin line shows the cell name with its prefix already added, as the host receives
        // it.
        ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj _) => { });
        Assert.Contains("<color=#005aff> ============== Cell: TestADShowNative , parame: 103 ============ </color>", game.Runtime.Log.Lines);
        Assert.Contains("<color=#fbff00> ============== Cell: onChannelInfo , parame:  ============ </color>", game.Runtime.Log.Lines);
    }

    /// <summary>
    /// Only language 1 sends the Chinese text; 3 falls back to English just as 0 does.
    /// </summary>
    [Theory]
    [InlineData(1, "中文提示")]
    [InlineData(0, "notice")]
    [InlineData(3, "notice")]
    public void An_alert_is_sent_in_the_current_language(int language, string sent)
    {
        using var game = new BridgeGame();
        LanguageManager.mLanguage = language;
        Assert.Equal(new[] { Cell("ADShowAlert", sent) }, game.CellsOf(() => AdShow.AdAlert("中文提示", "notice")));
    }

    [Fact]
    public void A_cell_the_host_refuses_is_logged_and_the_hook_goes_on()
    {
        using var game = new BridgeGame();
        game.Host.Refuse("ADShowNative");
        var cells = game.CellsOf(AdShow.AdPause);
        // The fake host records a cell even when it refuses it, so both appear. The second proves
        // that the refusal didn't stop the hook.
        Assert.Equal(new[] { Cell("ADShowNative", "101"), Cell("TestADInterstitial") }, cells);
        Assert.Contains("native host refused cell ADShowNative: the host has no operation ADShowNative", game.Runtime.Log.Lines);

        // With no host attached, the hook must log and return instead of throwing. Nothing can
        // record the call now, so the log is the only evidence, and its reason differs from that
        // of a refused operation.
        NativeHost.Current = null;
        AdShow.AdHome();
        Assert.Contains("native host refused cell ADShowNative: no native host is attached", game.Runtime.Log.Lines);
    }
}
