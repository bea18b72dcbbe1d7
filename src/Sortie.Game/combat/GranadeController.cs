using System.Collections;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Game.Profile;

namespace Sortie.Game.Combat;

/// <summary>
/// The HUD's grenade button: each throw uses one stored grenade ("GrenadeCounter"), hides the fire
/// button for the throw, and locks the button for 10.5 s while the bar refills; with none left the
/// button stays locked. One per mission scene; the newest is <see cref="instance"/>.
/// </summary>
public sealed class GranadeController : Behaviour
{
    private static readonly RuntimeInstance<GranadeController> live = new();

    public static GranadeController? instance
    {
        get => live.Value;
        set => live.Value = value;
    }

    public SceneObject? btnGrenade;
    public Image? progressBar;
    public Picture? nogrenadeSprite;
    public SceneObject? btnFire;
    public Label? grenadeQuantity1;
    public bool isAutoFire;
    public string weaponOneName = "", weaponTwoName = "";
    public bool isKnife, isKnife2 = true;
    public SceneObject? grenadeBar;

    private PlayerProfile Profile => PlayerProfile.Of(Runtime);

    private int Counter => Profile.Grenades;

    /// <summary>The image under the button's first child that shows what is left.</summary>
    public Image? InnerImage =>
        btnGrenade is { Children.Count: > 0 } b && b.Children[0].Children.Count > 0 ? b.Children[0].Children[0].GetComponent<Image>() : null;

    private Button? GrenadeButton => btnGrenade?.GetComponent<Button>();

    protected override void Started()
    {
        instance = this;
        ShowCount(Counter);
        if (Counter > 0) return;
        ShowCount(Counter);
        if (GrenadeButton is { } b) b.Interactable = false;
        if (InnerImage is { } inner) { inner.FillAmount = 0f; inner.Picture = nogrenadeSprite; }
    }

    /// <summary>The grenade button: throws one grenade and locks the button until the bar is full again.</summary>
    public void ThrowGrande()
    {
        PlayerInputBridge.instance?.GrenadeOneShot();
        isAutoFire = btnFire is not { ActiveSelf: true };
        btnFire?.SetActive(false);
        if (GrenadeButton is { } b) b.Interactable = false;
        if (progressBar != null) progressBar.FillAmount = 0f;
        SetButtonAlpha(0.5f);
        if (!Profile.TakeGrenade()) return;
        ShowCount(Counter);
        InnerImage?.Object.SetActive(true);
        if (Counter > 0) StartRoutine(GrenadeRefill());
        else if (InnerImage is { } inner) inner.FillAmount = 0f;
    }

    /// <summary>Fills the bar by 0, 0.005, 0.010 … every 0.5 s; full after 10.5 s, then the button is ready again.</summary>
    public IEnumerator GrenadeRefill()
    {
        float i = 0f;
        while (progressBar != null && progressBar.FillAmount < 1f)
        {
            yield return Wait.Seconds(0.5f);
            progressBar.FillAmount += i;
            i += 0.005f;
        }
        SetButtonAlpha(1f);
        if (GrenadeButton is { } b) b.Interactable = true;
    }

    private void ShowCount(int count)
    {
        if (grenadeQuantity1 != null) grenadeQuantity1.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void SetButtonAlpha(float alpha)
    {
        if (btnGrenade?.GetComponent<Image>() is { } image) image.Color = image.Color.WithAlpha(alpha);
    }
}
