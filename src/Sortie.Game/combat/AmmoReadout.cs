using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Fps.Weapons;
using Sortie.Game.Profile;

namespace Sortie.Game.Combat;

/// <summary>
/// The HUD's ammunition counter and reload hint: after every frame it shows the wielded gun's
/// magazine and spare rounds ("∞" for an endless reserve), turns amber when the magazine is low and
/// red when it is empty, and shows the hint (reload, reloading, no ammunition) under the crosshair.
/// </summary>
public sealed class AmmoReadout : Behaviour
{
    public static readonly Color Normal = Color.White;
    public static readonly Color Low = Color.FromHex("#FFB347");
    public static readonly Color Out = Color.FromHex("#FF5A4E");

    public WeaponHandler? weapons;
    public SceneObject? counter;
    public Label? magazine;
    public Label? reserve;
    public SceneObject? hintPlate;
    public Label? hint;
    /// <summary>The HUD buttons whose keys the hints name: reload, previous and next weapon.</summary>
    public Button? reloadButton, prevButton, nextButton;

    private (AmmoHint Hint, int Language, Key Reload, Key Prev, Key Next) hintShownFor;
    private int shownClip = -1, shownReserve = -2;

    /// <summary>What is shown now, as last refreshed.</summary>
    public AmmoState Shown { get; private set; }

    protected override void LateTick()
    {
        Shown = AmmoState.Of(weapons);
        counter?.SetActive(Shown.UsesAmmo);
        if (Shown.UsesAmmo) ShowCounts(Shown);
        var words = AmmoTexts.For(Shown.Hint);
        hintPlate?.SetActive(words != null);
        if (words is { } w && hint != null)
        {
            ShowHint(w, LanguageManager.mLanguage);
            hint.Color = Shown.Hint == AmmoHint.Reloading ? Normal : Shown.Clip == 0 ? Out : Low;
        }
    }

    // The keys are read from the buttons, so a rebound key is the one named.
    private void ShowHint(AmmoTexts.Text words, int language)
    {
        var shownFor = (Shown.Hint, language, KeyOf(reloadButton), KeyOf(prevButton), KeyOf(nextButton));
        if (shownFor == hintShownFor) return;
        hintShownFor = shownFor;
        string keys = Shown.Hint switch
        {
            AmmoHint.Reload => Keys(shownFor.Item3),
            AmmoHint.Empty => Keys(shownFor.Item4, shownFor.Item5),
            _ => "",
        };
        hint!.Text = keys.Length > 0 ? words.In(language) + " " + keys : words.In(language);
    }

    private static Key KeyOf(Button? button) => button?.HotKey ?? Key.None;

    private static string Keys(params Key[] keys)
    {
        var named = keys.Where(k => k != Key.None).Select(KeyNames.Short).ToArray();
        return named.Length == 0 ? "" : "[" + string.Join("/", named) + "]";
    }

    // Texts are made only when a count changes: a frame that changes nothing allocates nothing.
    private void ShowCounts(AmmoState s)
    {
        if (magazine != null)
        {
            if (s.Clip != shownClip) magazine.Text = s.Clip.ToString();
            magazine.Color = s.Clip == 0 ? Out : s.IsLow ? Low : Normal;
        }
        int reserveShown = s.Endless ? -1 : s.Reserve;
        if (reserve != null && reserveShown != shownReserve) reserve.Text = "/ " + (s.Endless ? AmmoTexts.Endless : s.Reserve.ToString());
        (shownClip, shownReserve) = (s.Clip, reserveShown);
    }
}
