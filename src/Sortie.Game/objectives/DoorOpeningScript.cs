using System.Collections;
using Sortie.Engine;
using Sortie.Engine.Animation;
using Sortie.Engine.Physics;
using Sortie.Engine.Widgets;
using Sortie.Game.Mission;

namespace Sortie.Game.Objectives;

/// <summary>
/// A door zone: asleep (its box switched off) until every enemy of the level is dead; then standing
/// in it drains the bar (one more routine each physics step), an empty bar opens the door, and the
/// level-complete screen follows 5 s later. Leaving early fills the bar again.
/// </summary>
public sealed class DoorOpeningScript : Behaviour
{
    public const float StepWait = 0.13f;
    public const float StepDrain = 0.001f;
    public const float ScreenDelay = 5f;
    public const string OpenTrigger = "isOpen";

    public Image? progressBar;
    public SceneObject? Level6_UI;
    public bool progressionDone;
    public bool isPlayerExit;
    public SceneObject? door;
    public LevelPlacementManager? levelManager;
    public bool allEnemyDie;
    public SceneObject? levelCompleteScreen;

    protected override void Created() => levelManager = LevelPlacementManager.FindByTag();

    protected override void Tick()
    {
        if (allEnemyDie || levelManager is not { remainingEnemy: 0 }) return;
        EnableVolume(true);
        allEnemyDie = true;
    }

    // No tag is checked: whatever stands in the zone drains it.
    protected override void TriggerEntered(Collider other)
    {
        if (Level6_UI != null && !Level6_UI.ActiveSelf) Level6_UI.SetActive(true);
        Log.Line("entered");
        isPlayerExit = false;
    }

    protected override void TriggerStayed(Collider other)
    {
        Log.Line("staying");
        StartRoutine(Drain());
    }

    protected override void TriggerExited(Collider other)
    {
        Log.Line("exit");
        if (progressionDone) return;
        if (progressBar != null) progressBar.FillAmount = 1f;
        isPlayerExit = true;
        if (Level6_UI != null && Level6_UI.ActiveSelf) Level6_UI.SetActive(false);
    }

    private IEnumerator Drain()
    {
        yield return Wait.Seconds(StepWait);
        // A visit that ended stops here, before taking its share, so the zone rests with a full bar.
        while (progressBar != null && !isPlayerExit)
        {
            progressBar.FillAmount -= StepDrain;
            if (progressBar.FillAmount <= 0f)
            {
                Complete();
                yield break;
            }
            yield return Wait.Seconds(StepWait);
        }
    }

    private void Complete()
    {
        progressionDone = true;
        EnableVolume(false);
        door?.GetComponent<Animator>()?.SetTrigger(OpenTrigger);
        if (door != null) SoundCaptions.Raise(CaptionKind.DoorOpening, door.Transform.Position);
        StartRoutine(ShowScreen());
    }

    private IEnumerator ShowScreen()
    {
        yield return Wait.Seconds(ScreenDelay);
        levelCompleteScreen?.SetActive(true);
    }

    private void EnableVolume(bool on)
    {
        foreach (var box in GetComponents<BoxCollider>()) box.Enabled = on;
    }
}
