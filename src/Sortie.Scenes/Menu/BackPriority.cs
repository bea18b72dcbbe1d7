namespace Sortie.Scenes.Menu;

/// <summary>Which back button Esc presses first when several are visible.</summary>
public static class BackPriority
{
    public const int UnlockDialog = 0;
    public const int CashDialog = 1;
    public const int ExitDialog = 2;
    public const int LogoutDialog = 3;
    public const int SettingsDialog = 4;
    public const int DifficultyDialog = 5;
    public const int LevelPanel = 10;
    public const int EnvironmentPanel = 11;
    public const int StorePanel = 12;
    public const int MainPanelExit = 20;
}
