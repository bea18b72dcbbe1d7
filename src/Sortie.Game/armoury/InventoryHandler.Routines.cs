using System.Collections;
using Sortie.Engine;
using Sortie.Engine.Widgets;

namespace Sortie.Game.Armoury;

public sealed partial class InventoryHandler
{
    public const float FillStep = 0.01f;
    public const float FillWait = 0.01f;
    public const float CountWait = 0.05f;

    private readonly Dictionary<Image, Routine> fills = new();

    private void FillBars(int clickID)
    {
        float[][] stats = [damage_, accuracy_, range_, rateOfFire_, magzineSize_, handling_];
        for (int bar = 0; bar < stats.Length && bar < barsFiller.Length; bar++)
            if (barsFiller[bar] is { } image && clickID < stats[bar].Length) StartFill(image, stats[bar][clickID]);
    }

    // A bar still filling towards an earlier page's value would carry on past the new one, so it
    // stops when the bar starts again.
    private void StartFill(Image image, float amount)
    {
        if (fills.TryGetValue(image, out var earlier)) StopRoutine(earlier);
        fills[image] = StartRoutine(SetFiller(image, amount));
    }

    /// <summary>Fills one bar from 0 towards <paramref name="amount"/> by 0.01 every 0.01 s.</summary>
    public IEnumerator SetFiller(Image img, float amount)
    {
        img.FillAmount = 0f;
        while (img.FillAmount < amount && img.FillAmount < 1f)
        {
            yield return Wait.Seconds(FillWait);
            img.FillAmount += FillStep;
        }
    }

    /// <summary>Counts the grenade label up by <paramref name="multiplier"/> every 0.05 s until <paramref name="amount"/> is added.</summary>
    public IEnumerator AddGrenade(int amount, int multiplier) => CountLabel(grenadeCounter, amount, multiplier);

    /// <summary>Counts the cash label down the same way; no store operation starts it.</summary>
    public IEnumerator ReductCash(int amount, int multiplier) => CountLabel(currentCash, amount, -multiplier);

    private static IEnumerator CountLabel(Label? label, int amount, int signedStep)
    {
        int step = Math.Abs(signedStep);
        if (step == 0) yield break;
        for (int counter = 0; counter < amount; counter += step)
        {
            yield return Wait.Seconds(CountWait);
            if (label == null) continue;
            if (!int.TryParse(label.Text, out int shown))
            {
                Log.Line($"store: the label \"{label.Text}\" holds no whole number; its count stops");
                yield break;
            }
            label.Text = (shown + signedStep).ToString();
        }
    }
}
