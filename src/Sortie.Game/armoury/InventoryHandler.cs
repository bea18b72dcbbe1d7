/*
 * Runs the store page by page around selectedWeaponID, an index shared by the prices, preview
 * models and stat arrays. OnWeaponClick sets that index and redraws the bars, model, buttons and
 * price; buying and selecting then act on it, so a page must be shown before either. Ownership,
 * cash and the equipped weapon are read from PlayerProfile.Current at each use, not kept here. Bar
 * fills and label counts run on as routines after the call that started them returns.
 */
using Sortie.Engine;
using Sortie.Engine.Settings;
using Sortie.Engine.Widgets;
using Sortie.Game.Platform;
using Sortie.Game.Profile;

namespace Sortie.Game.Armoury;

/// <summary>
/// The weapon store panel of the main menu: one page per store item (preview model, six stat bars,
/// price, buy or select). Every page is rebuilt from the stored profile; purchases and the equipped
/// weapon are stored at once.
/// </summary>
public sealed partial class InventoryHandler : Behaviour
{
    public const int BuyClick = 3;
    public const int PageClick = 4;

    private static readonly RuntimeInstance<InventoryHandler> instance = new();

    /// <summary>The live store controller, the newest one created.</summary>
    public static InventoryHandler? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    public SceneObject?[] weaponModels = [];
    /// <summary>
    /// Price per store index; its length also decides which indexes count as pages.
    /// </summary>
    public int[] weaponsAmount = [];
    public int selectedWeaponID;
    public int[] damage = [], accuacy = [], capacity = [];
    public SceneObject? accuracyTitle, capacityTitle;
    public SceneObject? selectBtnTM;
    public SceneObject? btnBuy;
    public SceneObject?[] weaponsLockIcon = [];
    public SceneObject? grenadeTag;
    public SceneObject? dialog;
    public Label? currentCash;
    public Label? grenadeCounter;
    public SceneObject?[] lockIcons = [];
    public Image?[] barsFiller = [];
    public SceneObject?[] barHolder = [];
    /// <summary>
    /// One value per store index. FillBars pairs these arrays with barsFiller in this order, and a
    /// bar stops filling at 1, so stats are shares from 0 to 1.
    /// </summary>
    public float[] damage_ = [], accuracy_ = [], range_ = [], rateOfFire_ = [], magzineSize_ = [], handling_ = [];

    protected override void Created() => Instance = this;

    /// <summary>
    /// The order matters: the first click sets the index CheckLockWeaponStatus reads. That check
    /// hides the buy button and labels the select button Select, so the second click puts back the
    /// Equipped label and the right button.
    /// </summary>
    protected override void Activated()
    {
        int equipped = PlayerProfile.Current.EquippedWeapon;
        OnWeaponClick(equipped);
        CheckLockWeaponStatus();
        OnWeaponClick(equipped);
    }

    protected override void Deactivated()
    {
        dialog?.SetActive(false);
        if (currentCash != null) currentCash.Text = PlayerProfile.Current.Cash.ToString();
    }

    /// <summary>Shows the page of store item <paramref name="clickID"/>. Bound to the store item buttons.</summary>
    public void OnWeaponClick(int clickID)
    {
        // Refused before anything changes, so a bad index leaves the old page whole.
        if (clickID < 0 || clickID >= weaponsAmount.Length)
        {
            Log.Line($"store: no item {clickID}; the page stays on {selectedWeaponID}");
            return;
        }
        dialog?.SetActive(false);
        selectedWeaponID = clickID;
        FillBars(clickID);
        PlayClick(PageClick);
        ShowModelOf(clickID);
        if (clickID == WeaponCatalogue.GrenadePackIndex) ShowGrenadeButtons();
        else ShowWeaponButtons(clickID);
        SetPriceLabel(weaponsAmount[clickID]);
    }

    private void ShowModelOf(int clickID)
    {
        for (int i = 0; i < weaponModels.Length; i++)
        {
            weaponModels[i]?.SetActive(i == clickID);
            // Frames change only when weaponModels has a slot for this index, even an empty one.
            if (i == clickID) ShowBarFrames(clickID != WeaponCatalogue.GrenadePackIndex);
        }
    }

    private void ShowBarFrames(bool all)
    {
        // Starts at 1: the grenade page keeps the first bar and swaps the others for the grenade
        // tag.
        for (int i = 1; i < barHolder.Length; i++) barHolder[i]?.SetActive(all);
        if (all && barHolder.Length > 0) barHolder[0]?.SetActive(true);
        grenadeTag?.SetActive(!all);
    }

    private void ShowGrenadeButtons()
    {
        selectBtnTM?.SetActive(false);
        ShowGrenadeCount();
        btnBuy?.SetActive(true);
    }

    private void ShowWeaponButtons(int clickID)
    {
        SetSelectLabel(clickID == PlayerProfile.Current.EquippedWeapon ? StoreTexts.Equipped : StoreTexts.Select);
        selectBtnTM?.SetActive(true);
        bool owned = IsOwned(clickID);
        btnBuy?.SetActive(!owned);
        // Ownership picks one button: select when owned, buy when not.
        selectBtnTM?.SetActive(owned);
    }

    /// <summary>Whether the weapon of a store index is owned, as the profile counts it.</summary>
    public static bool IsOwned(int storeIndex) => PlayerProfile.Current.Owns(storeIndex);

    private void ShowGrenadeCount()
    {
        if (grenadeCounter != null) grenadeCounter.Text = PlayerProfile.Current.Grenades.ToString();
    }

    private void SetSelectLabel(StoreTexts.Text text)
    {
        if (FirstChildLabel(selectBtnTM) is { } label) label.Text = text.In(LanguageManager.mLanguage);
    }

    private void SetPriceLabel(int price)
    {
        if (FirstChildLabel(btnBuy) is { } label) label.Text = price.ToString();
    }

    /// <summary>
    /// The text must sit on the button's first child; otherwise the label setters do nothing.
    /// </summary>
    private static Label? FirstChildLabel(SceneObject? button) =>
        button != null && button.Children.Count > 0 ? button.Children[0].GetComponent<Label>() : null;

    private static void PlayClick(int clickID) => FindObjectOfType<IMenuClickSound>()?.TriggerClickSoundEffect(clickID);
}
