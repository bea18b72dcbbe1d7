using System.Collections;
using System.Globalization;
using Sortie.Engine;
using Sortie.Engine.Widgets;
using Sortie.Game.Profile;
using Sortie.Game.Services;

namespace Sortie.Game.Mission;

/// <summary>
/// The mission-complete screen: each time it is shown it pays the level's reward, counts the cash
/// up on screen by 500 with coin sounds and opens the next level (none after level 10).
/// </summary>
public sealed class MissionCompleteHandler : Behaviour
{
    public const int CountStep = 500;
    public const float CountWait = 0.05f;
    public const int LastLevel = PlayerProfile.LastLevel;

    public int[] RewardedAmount = Array.Empty<int>();
    public Label? cashTM1;
    public int getRewardedAmount;
    public SceneObject? crossHair;
    public UserStatsHolder? statsHolder;
    public GamePlaySoundHandler? soundHandler;
    public SceneObject? btnNext;

    protected override void Created() => statsHolder = UserStatsHolder.FindByTag();

    protected override void Activated()
    {
        AdShow.AdWin();
        LevelManagerScript.instance?.StopAllAudioSource();
        PlayVictoryMusic();
        int level = statsHolder?.selectedLevelID ?? 0;
        getRewardedAmount = level >= 1 && level <= RewardedAmount.Length ? RewardedAmount[level - 1] : 0;
        PlayerProfile.Of(Runtime).PayReward(statsHolder?.selectedEnvID ?? 0, level, getRewardedAmount);
        crossHair?.SetActive(false);
        StartRoutine(AddCash(getRewardedAmount, CountStep));
        if (level == LastLevel) btnNext?.SetActive(false);
    }

    private void PlayVictoryMusic()
    {
        var music = soundHandler ?? GamePlaySoundHandler.Instance;
        if (music?.source is not { } s) return;
        s.Clip = music.BGSoundsEffect.Length > 1 ? music.BGSoundsEffect[1] : null;
        s.Volume = 0.6f;
        s.Play();
    }

    private IEnumerator AddCash(int amount, int multiplier)
    {
        // A reward of 1200 counts as 500, 500 and 200, one step per wait; a reward of 0 never
        // enters the loop.
        for (int counted = 0; counted < amount; counted += multiplier)
        {
            yield return Wait.Seconds(CountWait);
            // The last step adds only what is left, so the label ends on the amount actually paid.
            int step = Math.Min(multiplier, amount - counted);
            // Adds to the number already in the label, so its text must parse as an integer;
            // otherwise it stays unchanged while the coin sounds still play.
            if (cashTM1 != null && int.TryParse(cashTM1.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int shown))
                cashTM1.Text = (shown + step).ToString(CultureInfo.InvariantCulture);
            GamePlaySoundHandler.FindByTag()?.PlayRandomCoinEffect();
        }
    }
}
