/*
 * Counts the number in a cash label up through a timed routine, keeping the running total only in
 * the label's text.
 */
using System.Collections;
using System.Globalization;
using Sortie.Engine;
using Sortie.Engine.Audio;
using Sortie.Engine.Widgets;

namespace Sortie.Game.Mission;

/// <summary>A second cash count-up, by 10 every 0.08 s with a coin sound; nothing in the game starts it.</summary>
public sealed class GamePlayStatsManager : Behaviour
{
    private static readonly RuntimeInstance<GamePlayStatsManager> live = new();

    public static GamePlayStatsManager? Instance
    {
        get => live.Value;
        set => live.Value = value;
    }

    public Label? totalCashText;
    public Label? totalGoldText;
    public Label? cashText;
    public AudioClip[] coins = Array.Empty<AudioClip>();
    public AudioSource? source;

    protected override void Started() => Instance = this;

    /// <summary>
    /// Overlapping calls add up, since each routine rereads the label after its wait.
    /// </summary>
    public void AddCash(int amount) => StartRoutine(CountUp(amount));

    private IEnumerator CountUp(int amount)
    {
        // Rounds up to whole tens: 25 takes three steps and adds 30, while zero or less adds
        // nothing.
        for (int counted = 0; counted < amount; counted += 10)
        {
            yield return Wait.Seconds(0.08f);
            // Text that is not a plain integer, such as "1,000", stays unchanged, though the step
            // still counts and sounds.
            if (cashText != null && int.TryParse(cashText.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int shown))
                cashText.Text = (shown + 10).ToString(CultureInfo.InvariantCulture);
            if (coins.Length > 0) source?.PlayOneShot(coins[Runtime.Random.Range(0, coins.Length)]);
        }
    }
}
