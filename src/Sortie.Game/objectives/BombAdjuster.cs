using System.Collections;
using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Engine.Widgets;
using Sortie.Game.Mission;

namespace Sortie.Game.Objectives;

/// <summary>
/// A bomb site: while the player stands in its volume the plant control shows; holding the plant
/// button fills the bar (one more progress routine each frame of the hold) and a full bar plants
/// the bomb. A planted site removes its own scene object.
/// </summary>
public sealed class BombAdjuster : Behaviour
{
    public const string PlayerTag = "Player";
    public const float StepWait = 0.1f;
    public const float StepFill = 0.0001f;

    public SceneObject? level_UI;
    public bool isButtonPress;
    public bool isTap;
    public Image? bombPlacingBar;
    public SceneObject? bomb;
    public SceneObject? bombTriggerObject;
    public SceneObject? enemiesOnBombPlant;
    public bool isMultiBomb;
    public LevelHandler? levelHandler;
    public BombIconHolderScript? bombIconHolder;

    protected override void Created() =>
        bombIconHolder = SceneObject.FindWithTag(BombIconHolderScript.HolderTag)?.GetComponent<BombIconHolderScript>();

    protected override void TriggerEntered(Collider other)
    {
        if (other.Object.Tag == PlayerTag) level_UI?.SetActive(true);
    }

    // Leaving does not end a hold in progress.
    protected override void TriggerExited(Collider other)
    {
        if (other.Object.Tag == PlayerTag) level_UI?.SetActive(false);
    }

    /// <summary>The plant button's pointer-down.</summary>
    public void OnButtonDown()
    {
        Log.Line("On Mouse Down");
        isButtonPress = true;
        isTap = true;
        GamePlaySoundHandler.FindByTag()?.PlayPlantingSound();
    }

    /// <summary>The plant button's pointer-up; the bar empties the next frame.</summary>
    public void OnButtonUp()
    {
        Log.Line("On Mouse Up");
        isButtonPress = false;
        GamePlaySoundHandler.FindByTag()?.StopPlantingSound();
    }

    protected override void Tick()
    {
        if (!isTap) return;
        if (isButtonPress)
        {
            StartRoutine(Progress());
            return;
        }
        isTap = false;
        ShowBackground(false);
        if (bombPlacingBar != null) bombPlacingBar.FillAmount = 0f;
    }

    private IEnumerator Progress()
    {
        yield return Wait.Seconds(StepWait);
        while (isButtonPress && bombPlacingBar != null)
        {
            ShowBackground(true);
            bombPlacingBar.FillAmount += StepFill;
            if (bombPlacingBar.FillAmount == 1f)
            {
                Complete();
                yield break;
            }
            yield return Wait.Seconds(StepWait);
        }
    }

    private void ShowBackground(bool shown)
    {
        if (bombPlacingBar?.Object.Parent?.GetComponent<Image>() is { } background) background.Enabled = shown;
    }

    private void Complete()
    {
        bomb?.SetActive(true);
        GamePlaySoundHandler.FindByTag()?.StopPlantingSound();
        if (bomb != null) SoundCaptions.Raise(CaptionKind.BombTicking, bomb.Transform.Position);
        enemiesOnBombPlant?.SetActive(true);
        CountPlant();
        Object.SetActive(false);
        level_UI?.SetActive(false);
    }

    private void CountPlant()
    {
        if (!isMultiBomb)
        {
            bombTriggerObject?.SetActive(true);
            bombIconHolder?.HideIcon(1);
            return;
        }
        if (levelHandler == null)
        {
            Log.Line($"{Name}: a two-site bomb site has no level handler to count its plant");
            return;
        }
        levelHandler.bombCounter += 1;
        if (levelHandler.bombCounter == 2) bombTriggerObject?.SetActive(true);
        bombIconHolder?.HideIcon(levelHandler.bombCounter == 1 ? 0 : 1);
    }

    // A site whose own object is switched off (planted, or by the scene) is removed for good.
    protected override void Deactivated()
    {
        if (!Object.ActiveSelf) Object.Destroy();
    }
}
