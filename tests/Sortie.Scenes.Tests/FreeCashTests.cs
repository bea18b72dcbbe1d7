/*
 * Checks the free cash dialog from the click on the main panel to the stored cash, the label and
 * the alert. WatchVideo plays the part of the player and of the video host, which reports the
 * video as completed or failed. CellsOf gathers the messages sent while its action runs.
 */
using Sortie.Game.Profile;

namespace Sortie.Scenes.Tests;

public class FreeCashTests
{
    private const string Dialog = "MenuCanvas/CoinScreen";

    /// <summary>
    /// Starts from the main panel. The host answers only after Watch is pressed, and Settle lets
    /// the menu act on the answer before the caller checks it.
    /// </summary>
    private static void WatchVideo(MenuGame game, bool toTheEnd)
    {
        game.Click("MenuCanvas/mmPanel/FreeCash");
        Assert.True(game.Shows(Dialog));
        game.Click(Dialog + "/Panel/Watch");
        if (toTheEnd) game.Host.CompleteVideo(); else game.Host.FailVideo();
        game.Settle();
    }

    [Fact]
    public void Two_quick_free_cash_videos_add_ten_thousand_and_the_label_follows()
    {
        using var game = new MenuGame(MenuGame.Profile((ProfileKeys.CurrentCash, 250))).OpenMenu();
        var cells = game.CellsOf(() =>
        {
            WatchVideo(game, true);
            WatchVideo(game, true);
        });
        // Each finished video pays 5000, so 250 + 2 × 5000 = 10250.
        Assert.Equal(10250, game.Settings.GetInt(ProfileKeys.CurrentCash));
        Assert.Equal(" 10250", game.Menu.currentTextTM1!.Text);
        Assert.False(game.Shows(Dialog));
        Assert.Equal(2, cells.Count(c => c == "ADShowAlert  Free Cash for successfully"));
    }

    [Fact]
    public void Free_cash_at_the_cash_limit_stops_there_instead_of_turning_negative()
    {
        // Only 647 below int.MaxValue: a plain addition of 5000 would wrap to a negative number.
        using var game = new MenuGame(MenuGame.Profile((ProfileKeys.CurrentCash, 2147483000))).OpenMenu();
        WatchVideo(game, true);
        Assert.Equal(int.MaxValue, game.Settings.GetInt(ProfileKeys.CurrentCash));
    }

    [Theory]
    [InlineData("en", "ADShowAlert Sorry for free Cash failed")]
    [InlineData("zh", "ADShowAlert 不好意思获取失败")]
    public void A_video_closed_early_grants_nothing_closes_the_dialog_and_says_so(string language, string alert)
    {
        // A starting balance other than zero shows that a failed video neither adds nor takes
        // cash.
        using var game = new MenuGame(MenuGame.Profile((ProfileKeys.CurrentCash, 250)), language).OpenMenu();
        var cells = game.CellsOf(() => WatchVideo(game, false));
        Assert.Equal(250, game.Settings.GetInt(ProfileKeys.CurrentCash));
        Assert.False(game.Shows(Dialog));
        Assert.Contains(alert, cells);
    }
}
