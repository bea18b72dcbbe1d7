using Sortie.Game.Profile;

namespace Sortie.Game.Services;

/// <summary>One fire-and-forget hook per game moment; the cell and its parameter are fixed here.</summary>
public static class AdShow
{
    public static void AdCom() => Native(PlacementCodes.CommonDialog);

    /// <summary>Settings opened: the common dialog advert, then the test interstitial.</summary>
    public static void AdPause()
    {
        AdCom();
        ClientIdeSystem.Control(ClientIde.TestInterstitial, "");
    }

    public static void AdLoad() => Native(PlacementCodes.LoadingStarts);
    public static void AdLoadEnd() => Native(PlacementCodes.LoadingEnds);
    public static void AdWin() => ClientIdeSystem.Control(ClientIde.Native, PlacementCodes.MissionWon, true);
    public static void AdLost() => ClientIdeSystem.Control(ClientIde.Native, PlacementCodes.MissionLost, true);
    public static void AdLevelChoose() => Native(PlacementCodes.LevelChoice);
    public static void AdHome() => Native(PlacementCodes.Home);
    public static void AdOther() => Native(PlacementCodes.Other);
    public static void AdInGame() => Native(PlacementCodes.InGame);
    public static void AdInGamePause() => Native(PlacementCodes.InGamePause);
    public static void AdStartToGame() => Native(PlacementCodes.StartOfPlay);
    public static void AdQuit() => ClientIdeSystem.Control(ClientIde.Quit, "");
    public static void AdLogout() => ClientIdeSystem.Control(ClientIde.Logout, "");
    public static void AdYscl() => ClientIdeSystem.Control(ClientIde.Yscl, "");
    public static void AdMore() => ClientIdeSystem.Control(ClientIde.MoreExciting, "");

    /// <summary>An alert in the current language: <paramref name="ch"/> in Chinese, else <paramref name="en"/>.</summary>
    public static void AdAlert(string ch, string en) =>
        ClientIdeSystem.Control(ClientIde.Alert, LanguageManager.mLanguage == (int)Language.Chinese ? ch : en);

    /// <summary>Quit as the channel says: runs <paramref name="action"/> when the game shows its own exit, else the host's quit dialog.</summary>
    public static void AdQuitFrom(Action? action) => ClientIdeSystem.Control(ClientIde.ChannelInfo, channel =>
    {
        if (channel.showExit) action?.Invoke();
        else AdQuit();
    });

    private static void Native(string placement) => ClientIdeSystem.Control(ClientIde.Native, placement);
}
