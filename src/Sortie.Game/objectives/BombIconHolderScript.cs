using Sortie.Engine;
using Sortie.Game.Profile;

namespace Sortie.Game.Objectives;

/// <summary>
/// The HUD's bomb icons (on the object tagged "BombHolder"): one per bomb still to plant in the
/// selected level, read before the first frame; the bomb sites hide them as they are planted.
/// </summary>
public sealed class BombIconHolderScript : Behaviour
{
    public const string HolderTag = "BombHolder";

    /// <summary>Icon 0 and icon 1.</summary>
    public SceneObject?[] bombIcons = new SceneObject?[2];
    /// <summary>Bombs to plant in level n at index n − 1: 0, 1 or 2.</summary>
    public int[] bombPlantationInLevel = Array.Empty<int>();
    public UserStatsHolder? mainMenuData;
    public int SelectedLevel;

    protected override void Started()
    {
        mainMenuData = UserStatsHolder.FindByTag();
        SelectedLevel = (mainMenuData?.selectedLevelID ?? 0) - 1;
        int bombs = SelectedLevel >= 0 && SelectedLevel < bombPlantationInLevel.Length ? bombPlantationInLevel[SelectedLevel] : 0;
        Show(0, bombs == 2);
        Show(1, bombs is 1 or 2);
    }

    /// <summary>A bomb site was planted: its icon goes.</summary>
    public void HideIcon(int index) => Show(index, false);

    private void Show(int index, bool shown)
    {
        if (index < bombIcons.Length) bombIcons[index]?.SetActive(shown);
    }
}
