/*
 * Captures the nine channel values from a receiver or from the object handed to a callback, so
 * that tests compare them by value through record equality. Position carries meaning: ToArray, the
 * casts in Overwritten and the counts that tests pass in must keep the same field order.
 */
using Sortie.Game.Services;

namespace Sortie.Game.Tests.Services;

using Platform = Sortie.Game.Services.Platform;

/// <summary>The receiver's nine channel fields, in the order an answer reads them.</summary>
internal sealed record ChannelFields(Channel Channel, string Mail, bool MoreGames, bool YsclBtn, bool ShowMail,
    bool ShowAdIcon, bool ShowExit, bool ShowLogout, Platform Platform)
{
    public static readonly ChannelFields Defaults = new(Channel.Null, "", false, false, false, false, false, false, Platform.Null);

    public static ChannelFields Of(ClientIdeMessage r) =>
        new(r.initChannel, r.mail, r.moreGames, r.ysclBtn, r.showMail, r.showAdIcon, r.showExit, r.showLogout, r.platform);

    public static ChannelFields Of(ChannelObj c) =>
        new(c.initChannel, c.mail, c.moreGames, c.ysclBtn, c.showMail, c.showAdIcon, c.showExit, c.showLogout, c.platform);

    public object[] ToArray() => new object[] { Channel, Mail, MoreGames, YsclBtn, ShowMail, ShowAdIcon, ShowExit, ShowLogout, Platform };

    /// <summary>The first <paramref name="count"/> fields from <paramref name="head"/>, the rest from this.</summary>
    public ChannelFields Overwritten(ChannelFields head, int count)
    {
        // ToArray builds a new array on each call, so writing to v leaves this record alone. With
        // count 2, Channel and Mail come from head and slots 2 to 8 stay; 0 gives an equal copy,
        // and more than 9 would run past the array.
        var v = ToArray();
        var h = head.ToArray();
        for (int i = 0; i < count; i++) v[i] = h[i];
        return new((Channel)v[0], (string)v[1], (bool)v[2], (bool)v[3], (bool)v[4], (bool)v[5], (bool)v[6], (bool)v[7], (Platform)v[8]);
    }
}
