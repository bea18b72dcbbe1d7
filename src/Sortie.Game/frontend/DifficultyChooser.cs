using Sortie.Engine;
using Sortie.Game.Profile;

namespace Sortie.Game.Frontend;

/// <summary>
/// Asks for the difficulty the first time a mission is opened from the level choice: the level
/// button hands over the opening of its mission, the chooser shows, and a choice stores
/// "difficulty" and then opens the mission. Once chosen it never asks again (the settings change it).
/// </summary>
public sealed class DifficultyChooser : Behaviour
{
    private static readonly RuntimeInstance<DifficultyChooser> instance = new();
    private Action? pending;

    public static DifficultyChooser? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    /// <summary>The chooser's dialog, shown while it asks.</summary>
    public SceneObject? chooserPanel;

    protected override void Created() => Instance = this;

    /// <summary>Called by the level buttons: true when it asks first, and runs <paramref name="openMission"/> after the choice.</summary>
    public bool AskFirst(Action openMission)
    {
        if (Difficulty.IsChosen || chooserPanel is not { IsDestroyed: false }) return false;
        pending = openMission;
        chooserPanel.SetActive(true);
        return true;
    }

    public void BtnEasy() => Choose(Difficulty.EasyLevel);
    public void BtnNormal() => Choose(Difficulty.NormalLevel);
    public void BtnHard() => Choose(Difficulty.HardLevel);

    /// <summary>Back without a choice: nothing is stored and no mission opens.</summary>
    public void BtnBack()
    {
        pending = null;
        chooserPanel?.SetActive(false);
    }

    private void Choose(int level)
    {
        Difficulty.Store(level);
        Log.Line("Difficulty " + level);
        var open = pending;
        BtnBack();
        open?.Invoke();
    }
}
