namespace Sortie.Game.Services;

/// <summary>The cell names of the native host. The game sends some of them; the rest are the host's vocabulary.</summary>
public static class ClientIde
{
    public static readonly string Interstitial = "ADInterstitial";
    /// <summary>Rewarded video; its request carries a boolean callback.</summary>
    public static readonly string Video = "ADShowVideo";
    public static readonly string NativeNt = "ADShowNativeNt";
    /// <summary>Native advert; the parameter is a placement code (<see cref="PlacementCodes"/>).</summary>
    public static readonly string Native = "ADShowNative";
    public static readonly string iconNative = "showIconNavtive";
    public static readonly string HideNative = "ADHideNative";
    public static readonly string Quit = "ADShowQuit";
    public static readonly string MoreExciting = "ADShowMoreExciting";
    public static readonly string Yscl = "YinSiZhengCe";
    public static readonly string Alert = "ADShowAlert";
    public static readonly string Toast = "ADShowTost";
    public static readonly string TestNative = "TestADShowNative";
    public static readonly string TestInterstitial = "TestADInterstitial";
    /// <summary>Treated like <see cref="Video"/>: its callback is kept.</summary>
    public static readonly string TestVideo = "TestADShowVideo";
    public static readonly string Ready = "onReady";
    /// <summary>Channel information request; its request carries a <see cref="ChannelObj"/> callback.</summary>
    public static readonly string ChannelInfo = "onChannelInfo";
    public static readonly string Logout = "onLogout";
    public static readonly string ABPath = "onAbPath";

    /// <summary>The prefix that the test forms of <see cref="ClientIdeSystem.Control(string, bool)"/> put before a cell.</summary>
    public const string TestPrefix = "Test";
}
