/*
 * Tests how the receiver turns the host's channel answer into stored fields and a call to the
 * waiting callback. Most tests register a callback through ClientIdeSystem.Control, send answer
 * text from the fake host, and run one frame so that it is delivered. The answers range from empty
 * and complete to partial and malformed, and the results are compared as ChannelFields values.
 */
using Sortie.Game.Services;

namespace Sortie.Game.Tests.Services;

using Platform = Sortie.Game.Services.Platform;

public class ChannelInfoTests
{
    private const string Full = """
        {"channelName":"huawei_o","mail":"help@example.org","moreGames":true,"ysclBtn":true,"showMail":true,
         "showAdIcon":true,"showExit":true,"showLogout":true,"platform":"Android"}
        """;

    /// <summary>
    /// Every flag is true and the platform is set, the opposite of the defaults, so a field that
    /// falls back to its default is noticed.
    /// </summary>
    private static readonly ChannelFields FullFields =
        new(Channel.huawei_o, "help@example.org", true, true, true, true, true, true, Platform.Android);

    /// <summary>Sends <paramref name="info"/> with a channel callback pending; returns what reached the callback.</summary>
    private static List<ChannelFields> Answer(BridgeGame game, string info)
    {
        // A list rather than a single value, so that a callback called twice or not at all fails
        // the comparison.
        var got = new List<ChannelFields>();
        ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj c) => got.Add(ChannelFields.Of(c)));
        game.Host.SendChannel(info);
        game.Frame();
        return got;
    }

    [Fact]
    public void An_empty_answer_on_a_fresh_run_hands_out_the_defaults()
    {
        using var game = new BridgeGame();
        Assert.Equal(new[] { ChannelFields.Defaults }, Answer(game, ""));
        Assert.Contains("使用默认参数", game.Runtime.Log.Lines);
        // The callback is dropped once served, so a later answer cannot call it again.
        Assert.Null(game.Receiver.ActionCh);
    }

    [Fact]
    public void A_full_object_is_stored_handed_out_and_kept_for_a_later_empty_answer()
    {
        using var game = new BridgeGame();
        Assert.Equal(new[] { FullFields }, Answer(game, Full));
        Assert.Contains(" callChannel 接收成功:" + Full, game.Runtime.Log.Lines);
        // An empty answer hands out whatever is stored; only on a fresh receiver is that the
        // defaults.
        Assert.Equal(new[] { FullFields }, Answer(game, ""));
    }

    [Fact]
    public void A_missing_key_gives_its_default_not_the_old_value()
    {
        using var game = new BridgeGame();
        Answer(game, Full);
        // Six of the nine keys are missing, so their flags must drop from true to false and the
        // platform from Android to Null.
        var got = Answer(game, """{"channelName":"test","mail":"a@b.c","showAdIcon":true}""");
        Assert.Equal(new ChannelFields(Channel.test, "a@b.c", false, false, false, true, false, false, Platform.Null), got.Single());
    }

    [Fact]
    public void An_answer_with_no_callback_pending_is_only_stored()
    {
        using var game = new BridgeGame();
        game.Host.SendChannel(Full);
        game.Frame();
        Assert.Equal(FullFields, ChannelFields.Of(game.Receiver));
    }

    /// <summary>
    /// The number counts the fields accepted in reading order: channelName, mail, moreGames,
    /// ysclBtn, showMail, showAdIcon, showExit, showLogout, platform. A bad showAdIcon, the sixth,
    /// gives 5. A missing key still counts as read, so a bad showLogout without showExit gives 7.
    /// The lone surrogate in a key refuses the whole object, hence 0 despite a good channelName.
    /// </summary>
    [Theory]
    [InlineData("not json at all", 0)]
    [InlineData("[1,2]", 0)]
    [InlineData("\"text\"", 0)]
    [InlineData("{\"channelName\":\"Huawei\"}", 0)]
    [InlineData("{\"channelName\":\"5\"}", 0)]
    [InlineData("{\"channelName\":\"vivo, oppo\"}", 0)]
    [InlineData("{\"channelName\":5}", 0)]
    [InlineData("{\"channelName\":\"xiaomi\",\"mail\":7}", 1)]
    [InlineData("{\"channelName\":\"xiaomi\",\"mail\":\"m\",\"moreGames\":\"true\"}", 2)]
    [InlineData("{\"channelName\":\"xiaomi\",\"mail\":\"m\",\"moreGames\":true,\"ysclBtn\":true,\"showMail\":true,\"showAdIcon\":1}", 5)]
    [InlineData("{\"channelName\":\"xiaomi\",\"mail\":\"m\",\"moreGames\":true,\"ysclBtn\":true,\"showMail\":true,\"showAdIcon\":true,\"showLogout\":null}", 7)]
    [InlineData("{\"channelName\":\"xiaomi\",\"mail\":\"m\",\"moreGames\":true,\"ysclBtn\":true,\"showMail\":true,\"showAdIcon\":true,\"showExit\":false,\"showLogout\":false,\"platform\":\"Other\"}", 8)]
    [InlineData("{\"channelName\":\"xiaomi\",\"\\ud800mail\":\"m\"}", 0)]
    public void A_bad_value_keeps_the_fields_read_before_it_and_still_answers_the_callback(string info, int fieldsRead)
    {
        using var game = new BridgeGame();
        var old = new ChannelFields(Channel.wx, "old@mail", true, true, true, true, true, true, Platform.Pc);
        game.Host.SendChannel("""{"channelName":"wx","mail":"old@mail","moreGames":true,"ysclBtn":true,"showMail":true,"showAdIcon":true,"showExit":true,"showLogout":true,"platform":"Pc"}""");
        game.Frame();

        var got = Answer(game, info);

        // What the rows would yield if read to the end; the first fieldsRead fields come from here
        // and the rest from old. With 7, showExit becomes false while showLogout stays true and
        // the platform stays Pc.
        var read = new ChannelFields(Channel.xiaomi, "m", true, true, true, true, false, false, Platform.Null);
        Assert.Equal(old.Overwritten(read, fieldsRead), ChannelFields.Of(game.Receiver));
        Assert.Equal([old.Overwritten(read, fieldsRead)], got);
        Assert.Null(game.Receiver.ActionCh);
        Assert.DoesNotContain(game.Runtime.Log.Lines, line => line.StartsWith("exception in"));
    }

    [Fact]
    public void When_two_requests_wait_only_the_later_callback_is_called()
    {
        using var game = new BridgeGame();
        var calls = new List<string>();
        // There is one slot for a waiting channel callback, so the second request replaces the
        // first. The second answer then finds nobody waiting, which leaves exactly one call.
        ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj _) => calls.Add("panel"));
        ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj _) => calls.Add("icons"));
        game.Host.SendChannel("");
        game.Host.SendChannel("");
        game.Frame();
        Assert.Equal(new[] { "icons" }, calls);
    }
}
