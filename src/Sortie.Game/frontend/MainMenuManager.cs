using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Settings;
using Sortie.Engine.Widgets;
using Sortie.Game.Profile;

namespace Sortie.Game.Frontend;

/// <summary>
/// The controller of the main menu: shows cash and progress, holds the menu's settings, records the
/// player's choice of environment and level and starts the mission's load, grants free cash after a
/// rewarded video and walks the panels back. Its operations are bound to the menu's buttons.
/// </summary>
public sealed partial class MainMenuManager : Behaviour
{
    public const int ShownLevels = 10;

    private static readonly RuntimeInstance<MainMenuManager> instance = new();

    /// <summary>The live menu controller; the newest one made.</summary>
    public static MainMenuManager? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    public SceneObject? loadingScreen;
    public SceneObject? UnLockScreen;
    /// <summary>Not read: the session state is reached through its static instance.</summary>
    public UserStatsHolder? statsHolder;
    public SceneObject? CoinScreen;
    public Image? progressionBar;
    public SceneObject? genericDialog;
    public SceneObject? mmPanel;
    public SceneObject? envSelectionPanel;
    public SceneObject? levelSelectionPanel;
    public SceneObject? inventorySelectionPanel;
    public int tempEnvID;
    public Label? currentTextTM1;
    /// <summary>One button per sensitivity value; the index is the stored value.</summary>
    public Image[] btnSensivity = Array.Empty<Image>();
    public SceneObject? btnSetting;
    public SceneObject? exitPanel;
    public SceneObject? logoutPanel;
    public SceneObject? EnvironSelectScreen;
    public Label? P_ProgressionCounter1;
    public Label? T_ProgressionCounter1;
    public Label? F_ProgressionCounter1;
    /// <summary>[0] normal, [1] highlight colour of the sensitivity buttons.</summary>
    public Color[] color = { Color.White, Color.Yellow };
    public Image? btnAutoFire;
    public Image? btnSound;
    /// <summary>[0] off, [1] on, shared by both toggles.</summary>
    public Picture?[] onOffSprites = new Picture?[2];
    public SceneLoadOperation? asyncLoadLevel;
    public Image? BG;
    public Picture? bgSprite;

    protected override void Created()
    {
        Instance = this;
        ShowProgress();
        if (Runtime.Clock.TimeScale == 0f) Runtime.Clock.TimeScale = 1f;
        ShowToggle(btnAutoFire, ProfileKeys.IsAutoFire);
        ShowToggle(btnSound, ProfileKeys.IsSound);
        if (currentTextTM1 != null) currentTextTM1.Text = PlayerProfile.Current.Cash.ToString();
        OnSensivityClick(SettingsStore.GetInt(ProfileKeys.Sensivity));
        Log.Line("isAK47  :" + SettingsStore.GetInt(ProfileKeys.IsAK47));
    }

    /// <summary>The cash label follows the stored cash every frame.</summary>
    protected override void Tick()
    {
        if (currentTextTM1 != null) currentTextTM1.Text = " " + PlayerProfile.Current.Cash;
    }

    /// <summary>The counter text of a stored progress: more than ten levels shows as ten.</summary>
    public static string ProgressText(int progress) => (progress >= 11 ? ShownLevels : progress) + "/10";

    private void ShowProgress()
    {
        SetText(P_ProgressionCounter1, ProgressText(PlayerProfile.Current.Progress(1)));
        SetText(T_ProgressionCounter1, ProgressText(PlayerProfile.Current.Progress(2)));
        SetText(F_ProgressionCounter1, ProgressText(PlayerProfile.Current.Progress(3)));
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    private static void Show(SceneObject? panel, bool visible)
    {
        if (panel is { IsDestroyed: false }) panel.SetActive(visible);
    }
}
