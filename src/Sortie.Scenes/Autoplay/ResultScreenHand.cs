using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Game.Mission;

namespace Sortie.Scenes.Autoplay;

/// <summary>
/// What a person does on a result screen after a look at it: NEXT LEVEL once a mission is won (HOME
/// after the last level), HOME when it is lost. Presses the screen's keys, one frame down and the
/// next up, so the attract mode goes on from level to level.
/// </summary>
public sealed class ResultScreenHand(GameRuntime runtime)
{
    public const float LookSeconds = 4f;
    private float shownFor;
    private Key? held;

    /// <summary>Call before each frame while the bot plays.</summary>
    public void BeforeFrame()
    {
        if (held is { } key) { runtime.Input.SetKey(key, false); held = null; }
        var complete = LevelPlacementManager.FindByTag()?.missionCompleteScreenObject;
        var failed = PlayerManager.Instance?.missionFailedScreen;
        bool won = complete is { ActiveInHierarchy: true }, lost = failed is { ActiveInHierarchy: true };
        shownFor = won || lost ? shownFor + runtime.Clock.UnscaledDeltaTime : 0f;
        if (shownFor < LookSeconds) return;
        shownFor = 0f;
        bool next = won && complete!.GetComponent<MissionCompleteHandler>()?.btnNext is { ActiveInHierarchy: true };
        held = next ? Key.N : Key.H;
        runtime.Input.SetKey(held.Value, true);
    }
}
