using Sortie.Engine;
using Sortie.Game.Profile;

namespace Sortie.Game.Mission;

/// <summary>
/// The level set-up: switches on the child of the chosen level, holds the win counters and shows
/// the mission-complete screen 7 s (game time) after both first read exactly 0. Its scene object
/// bears the tag "LevelPlacementManager" and has one child per level, all inactive as built.
/// </summary>
public sealed class LevelPlacementManager : Behaviour
{
    public const string PlacementTag = "LevelPlacementManager";
    public const float WinDelay = 7f;

    public UserStatsHolder? mainMenuData;
    public int[] EnemiesInlevel = Array.Empty<int>();
    public int remainingEnemy;
    public int[] bombInLevel = Array.Empty<int>();
    public int remainingBomb;
    public SceneObject? missionCompleteScreenObject;

    /// <summary>The component on the tagged object, as the enemies and objectives reach it.</summary>
    public static LevelPlacementManager? FindByTag() =>
        SceneObject.FindWithTag(PlacementTag)?.GetComponent<LevelPlacementManager>();

    protected override void Started()
    {
        mainMenuData = UserStatsHolder.FindByTag();
        int level = mainMenuData?.selectedLevelID ?? 0;
        if (level < 1 || level > Object.Children.Count || level > EnemiesInlevel.Length || level > bombInLevel.Length)
        {
            Log.Line($"LevelPlacementManager: no level {level} in this scene");
            return;
        }
        Object.Children[level - 1].SetActive(true);
        remainingEnemy = EnemiesInlevel[level - 1];
        remainingBomb = bombInLevel[level - 1];
    }

    protected override void Tick()
    {
        // Scheduled every frame while won; the first call shows the screen, the rest find it shown.
        if (remainingEnemy == 0 && remainingBomb == 0) CallLater(nameof(ShowMissionCompleteScreen), WinDelay);
    }

    public void ShowMissionCompleteScreen()
    {
        if (missionCompleteScreenObject != null && !missionCompleteScreenObject.ActiveSelf)
            missionCompleteScreenObject.SetActive(true);
    }

    /// <summary>One enemy of the level died.</summary>
    public void EnemyDied() => remainingEnemy -= 1;
}
