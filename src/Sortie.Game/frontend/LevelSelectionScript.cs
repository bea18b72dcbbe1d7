using Sortie.Engine;
using Sortie.Engine.Settings;
using Sortie.Engine.Widgets;
using Sortie.Game.Profile;
using Sortie.Game.Services;

namespace Sortie.Game.Frontend;

/// <summary>
/// The level-choice panel: every level up to the environment's stored progress is open, the others
/// show their lock overlay (each button's third child). A rewarded video opens the next level.
/// The panel is rebuilt from the stored progress each time it is activated.
/// </summary>
public sealed class LevelSelectionScript : Behaviour
{
    public const int LockOverlayChild = 2;

    private static readonly RuntimeInstance<LevelSelectionScript> instance = new();

    public static LevelSelectionScript? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    /// <summary>Not used by the code.</summary>
    public Image[] btnLevelImage = Array.Empty<Image>();
    /// <summary>Not used by the code.</summary>
    public UserStatsHolder? statsHolder;
    /// <summary>Index 0 is level 1; each carries a button, and its third child is the lock overlay.</summary>
    public SceneObject[] levelButtons = Array.Empty<SceneObject>();
    /// <summary>Not used by the code.</summary>
    public SceneObject[] lockedbutton = Array.Empty<SceneObject>();
    public SceneObject? UnLockScreen;
    public int clickedEnvID;

    protected override void Created() => Instance = this;

    protected override void Activated()
    {
        LockLevels();
        MMSoundHandler.Instance?.TriggerLSSound();
        clickedEnvID = MainMenuManager.Instance?.tempEnvID ?? 0;
        Log.Line(clickedEnvID + " ID");
        SetUnLockingStatus(clickedEnvID);
    }

    /// <summary>Every level interactable, every lock overlay shown.</summary>
    public void LockLevels()
    {
        for (int i = 0; i < levelButtons.Length; i++)
        {
            SetInteractable(levelButtons[i], true);
            SetLock(levelButtons[i], true);
        }
    }

    /// <summary>Opens the levels up to the environment's stored progress.</summary>
    public void SetUnLockingStatus(int envID)
    {
        int progress = PlayerProfile.Current.Progress(envID);
        for (int j = 0; j < progress && j < levelButtons.Length; j++)
        {
            SetInteractable(levelButtons[j], true);
            SetLock(levelButtons[j], false);
        }
    }

    public void UnLocked()
    {
        Show(UnLockScreen, true);
        AdShow.AdCom();
    }

    public void NO()
    {
        Show(UnLockScreen, false);
        AdShow.AdLevelChoose();
    }

    /// <summary>Unlock by rewarded video: the next level of the environment opens, whichever was pressed.</summary>
    public void YES() => ClientIdeSystem.Control(ClientIde.Video, "unLock", (bool completed) => UnlockVideoAnswered(completed));

    private void UnlockVideoAnswered(bool completed)
    {
        Show(UnLockScreen, false);
        if (!completed)
        {
            AdShow.AdAlert("错误", "ERROR");
            return;
        }
        OpenNextLevel(UserStatsHolder.Instance?.selectedEnvID ?? 0);
        AdShow.AdAlert("解锁成功", " Unlocked for successfully");
        AdShow.AdLevelChoose();
    }

    private void OpenNextLevel(int envID)
    {
        if (PlayerProfile.ProgressKeyFor(envID) == null) return;
        var profile = PlayerProfile.Current;
        profile.OpenNextLevel(envID);
        for (int a = 0; a < profile.Progress(envID) && a < levelButtons.Length; a++)
            SetLock(levelButtons[a], false);
    }

    private static void SetInteractable(SceneObject? levelButton, bool interactable)
    {
        var button = levelButton?.GetComponent<Button>();
        if (button != null) button.Interactable = interactable;
    }

    private static void SetLock(SceneObject? levelButton, bool locked)
    {
        if (levelButton is { IsDestroyed: false } && levelButton.Children.Count > LockOverlayChild)
            levelButton.Children[LockOverlayChild].SetActive(locked);
    }

    private static void Show(SceneObject? panel, bool visible)
    {
        if (panel is { IsDestroyed: false }) panel.SetActive(visible);
    }
}
