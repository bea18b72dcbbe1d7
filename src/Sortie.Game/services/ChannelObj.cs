/*
 * Carries one answer about the channel from the receiver to whoever asked. ClientIdeMessage copies
 * its current fields into a new instance, logs it through ToString and passes it to the pending
 * callback, such as those of InFoScript. With getters only, an instance keeps its values when the
 * receiver's fields change later.
 */
namespace Sortie.Game.Services;

/// <summary>The channel information handed to a channel callback.</summary>
public sealed class ChannelObj
{
    /// <summary>
    /// Six booleans follow one another, so swapped arguments still compile; ToChannelObj passes
    /// them by position in this order.
    /// </summary>
    public ChannelObj(Channel initChannel, Platform platform, string mail, bool moreGames, bool ysclBtn,
        bool showMail, bool showAdIcon, bool showLogout, bool showExit)
    {
        this.initChannel = initChannel;
        this.platform = platform;
        this.mail = mail;
        this.moreGames = moreGames;
        this.ysclBtn = ysclBtn;
        this.showMail = showMail;
        this.showAdIcon = showAdIcon;
        this.showLogout = showLogout;
        this.showExit = showExit;
    }

    public Channel initChannel { get; }
    public string mail { get; }
    public bool moreGames { get; }
    public bool ysclBtn { get; }
    public bool showMail { get; }
    public bool showAdIcon { get; }
    public bool showLogout { get; }
    /// <summary>True: the game shows its own exit confirmation; false: the host's quit dialog is used.</summary>
    public bool showExit { get; }
    public Platform platform { get; }

    public override string ToString() =>
        $"ChannelObj initChannel={initChannel} platform={platform} mail={mail} moreGames={moreGames} ysclBtn={ysclBtn} " +
        $"showMail={showMail} showAdIcon={showAdIcon} showLogout={showLogout} showExit={showExit}";
}
