namespace Sortie.Game.Platform;

/// <summary>
/// The publisher's native host: named operations (cells) that take one text and return nothing.
/// The game calls it only through the services bridge.
/// </summary>
/// <remarks>
/// A host never answers during <see cref="Call"/>. Its answers are named messages with one string
/// argument, sent on the main thread in a later frame to the receiver's scene object, found by its
/// object name (<see cref="NativeHost.ReceiverObjectName"/> in our scenes); a
/// <see cref="HostMessagePump"/> does this delivery. Answers to cells:
/// <list type="bullet">
/// <item>"ADShowVideo", "TestADShowVideo" (parameter: why, "unLock", "Cash" or "Re"): play a rewarded
/// video, then answer "callMsg" with a non-empty text when it was watched to the end, or "callFail"
/// with an error text when it was closed early or could not be shown.</item>
/// <item>"onChannelInfo" (parameter ""): answer "callChannel" with a JSON object of the keys
/// "channelName", "mail", "moreGames", "ysclBtn", "showMail", "showAdIcon", "showExit",
/// "showLogout", "platform" (names as the services bridge's Channel and Platform members, flags as
/// JSON booleans), or with "" when the host has no channel information.</item>
/// <item>"onReady" (""): the receiver is set up; answers may be delivered from now on. No answer.</item>
/// <item>"ADShowAlert" (the text, already in the player's language): show it as a short notice. No answer.</item>
/// <item>"ADShowQuit" (""): the host's quit dialog; confirming it ends the application. No answer.</item>
/// <item>"ADShowNative", "TestADShowNative" (a three-digit placement code), "TestADInterstitial",
/// "showIconNavtive" ("0_100"), "ADShowMoreExciting", "YinSiZhengCe", "onLogout" (""): adverts,
/// the more-games page, the privacy policy and logout, as the host sees fit. No answer.</item>
/// </list>
/// The rest of the host's vocabulary ("ADInterstitial", "ADShowNativeNt", "ADHideNative",
/// "ADShowTost", "onAbPath") is never sent by the game.
/// </remarks>
public interface INativeHost
{
    /// <summary>
    /// Runs the operation named <paramref name="cell"/> with <paramref name="parameter"/>. Returns
    /// false, with <paramref name="error"/> saying why, when the host has no such operation or
    /// cannot run it now; a host reports errors this way and does not throw.
    /// </summary>
    bool Call(string cell, string parameter, out string? error);
}
