/*
 * Opens the menu with the host's channel answer already chosen, because MenuAnswering must set the
 * reply before OpenMenu for the menu to meet it, then checks that the exit button and the mail
 * label still behave.
 */
using Sortie.Engine;
using Sortie.Game.Services;

namespace Sortie.Scenes.Tests;

/// <summary>The main menu with channel information the game cannot use: it must never wait for it.</summary>
public class MenuChannelTests
{
    private static MenuGame MenuAnswering(string channel)
    {
        var game = new MenuGame(MenuGame.Profile());
        game.Host.ChannelReply = channel;
        game.OpenMenu();
        game.Settle();
        return game;
    }

    [Theory]
    [InlineData("{\"channelName\":\"nope\",\"showExit\":true}")]
    [InlineData("{\"\\ud800\":1}")]
    [InlineData("not JSON")]
    public void Exit_still_asks_the_host_to_quit_after_a_refused_channel_answer(string channel)
    {
        using var game = MenuAnswering(channel);
        // Drops the calls made while the menu opened, so the single ADShowQuit can only come from
        // the click.
        game.Host.ClearCalls();

        game.Click("MenuCanvas/mmPanel/InfoPanel/Exit");
        game.Settle();

        Assert.Single(game.Host.CallsOf("ADShowQuit"));
        Assert.DoesNotContain(game.Runtime.Log.Lines, line => line.StartsWith("exception in"));
    }

    [Fact]
    public void A_huge_mail_address_is_clipped_on_the_mail_line()
    {
        string mail = new string('m', 10_000_000);
        using var game = MenuAnswering($"{{\"mail\":\"{mail}\",\"showMail\":true}}");

        var label = Component.FindObjectOfType<InFoScript>()!.email!;
        // The ellipsis takes the last place, so the address part is exactly MostMailCharacters
        // long.
        Assert.Equal("email:" + new string('m', InFoScript.MostMailCharacters - 1) + "…", label.Text);
    }
}
