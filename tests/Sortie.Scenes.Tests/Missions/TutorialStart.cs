using Sortie.Engine;
using Sortie.Engine.Widgets;
using Sortie.Game.Mission;

namespace Sortie.Scenes.Tests.Missions;

/// <summary>What a player does first on level 1: press START on the tutorial screen (nothing on other levels).</summary>
internal static class TutorialStart
{
    /// <summary>Presses START when the tutorial shows, then lets one frame pass.</summary>
    public static void PressStartIfShown(GameRuntime runtime, float frame = 1f / 30)
    {
        var tutorial = LevelManagerScript.instance?.tutorialScreen;
        if (tutorial is not { ActiveInHierarchy: true }) return;
        tutorial.GetComponentsInChildren<Button>().Single(b => b.Object.Name == "Close").Click();
        runtime.Step(frame);
    }
}
