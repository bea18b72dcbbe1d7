using Sortie.Engine;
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
            hint.Text = w.In(LanguageManager.mLanguage);
            hint.Color = Shown.Hint == AmmoHint.Reloading ? Normal : Shown.Clip == 0 ? Out : Low;
        }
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
