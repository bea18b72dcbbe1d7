/*
 * Handles the main menu's button presses: opens and closes panels, records the chosen environment
 * and level, and steps back one panel at a time. A mission start needs two calls in order:
 * OnEnvSelection stores the environment, then GetClickLevelID stores the level and loads that
 * environment's scene. The choices pass to other code through tempEnvID and the session state.
 * Most handlers also report the new screen to AdShow.
 */
using Sortie.Engine;
using Sortie.Game.Profile;
using Sortie.Game.Services;

namespace Sortie.Game.Frontend;

public sealed partial class MainMenuManager
{
    public void BtnPlayOn()
    {
        Show(EnvironSelectScreen, true);
        AdShow.AdLevelChoose();
    }

    public void BtnStoreOn() => AdShow.AdLevelChoose();
    public void BtnSettingOn() => AdShow.AdPause();
    public void BtnHomeOn() => AdShow.AdHome();

    /// <summary>An environment button: remembered here for the level choice and in the session state.</summary>
    public void OnEnvSelection(int ID)
    {
        Log.Line(ID + " ID");
        // Set even without a session, because the level panel and its heading read it when they
        // are activated; set it before showing them.
        tempEnvID = ID;
        var session = UserStatsHolder.Instance;
        if (session != null) session.selectedEnvID = ID;
        else Log.Line("OnEnvSelection: no session state to keep environment " + ID);
        AdShow.AdLevelChoose();
    }

    /// <summary>A level button: stores the level and loads the environment the session state holds.</summary>
    public void GetClickLevelID(int levelID)
    {
        var session = UserStatsHolder.Instance;
        if (session == null)
        {
            // Without a session there is no stored environment to load, so the press is dropped
            // and the menu stays as it is.
            Log.Line("GetClickLevelID: no session state, level " + levelID + " not started");
            return;
        }
        session.selectedLevelID = levelID;
        // The first mission asks for the difficulty first, then opens.
        if (DifficultyChooser.Instance?.AskFirst(() => BtnGamePlaySwitch(session.selectedEnvID)) == true) return;
        // Reached when AskFirst returns false or there is no chooser; on true the load is left to
        // the callback, so calling it here too would start it twice.
        BtnGamePlaySwitch(session.selectedEnvID);
    }

    public void UnLocked()
    {
        Show(UnLockScreen, true);
        AdShow.AdCom();
    }

    public void CashScreenOn()
    {
        Show(CoinScreen, true);
        AdShow.AdCom();
    }

    public void CashOff()
    {
        Show(CoinScreen, false);
        AdShow.AdHome();
    }

    /// <summary>One panel back: environment choice, then level choice, then the store; the first one open wins.</summary>
    public void BtnOnBack()
    {
        // The else-if chain closes one panel per press; with none of the three open, nothing
        // happens.
        if (IsOpen(envSelectionPanel)) BackFromEnvironments();
        else if (IsOpen(levelSelectionPanel)) BackFromLevels();
        else if (IsOpen(inventorySelectionPanel)) BackFromStore();
    }

    private void BackFromEnvironments()
    {
        Show(envSelectionPanel, false);
        Show(mmPanel, true);
        Show(btnSetting, true);
        AdShow.AdHome();
    }

    private void BackFromLevels()
    {
        // Activating the level panel started its own music, so leaving it must bring the main
        // menu's back.
        MMSoundHandler.Instance?.TriggerMMSound();
        Show(levelSelectionPanel, false);
        Show(envSelectionPanel, true);
        Show(btnSetting, false);
        AdShow.AdLevelChoose();
    }

    private void BackFromStore()
    {
        MMSoundHandler.Instance?.TriggerMMSound();
        Show(inventorySelectionPanel, false);
        Show(mmPanel, true);
        Show(btnSetting, true);
        AdShow.AdHome();
        if (BG != null) BG.Picture = bgSprite;
    }

    private static bool IsOpen(SceneObject? panel) => panel is { IsDestroyed: false, ActiveSelf: true };

    public void OnGameQuit() => AdShow.AdQuit();
    public void BtnMoreGame() => AdShow.AdMore();
    public void BtnYscl() => AdShow.AdYscl();
    public void BtnLogout() => AdShow.AdLogout();

    public void BtnLogoutOn()
    {
        Show(logoutPanel, true);
        AdShow.AdCom();
    }

    /// <summary>
    /// Only hides both panels, whichever was open; the quit and logout requests are OnGameQuit and
    /// BtnLogout.
    /// </summary>
    public void ExitAndLogOff()
    {
        Show(exitPanel, false);
        Show(logoutPanel, false);
        AdShow.AdHome();
    }

    public void BtnRateUs() { }
}
