using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Fps.Events;
using Sortie.Fps.Weapons;

namespace Sortie.Fps.Hud;

/// <summary>
/// A strip of weapon icons on the HUD: swipe it to choose a weapon, tap it for the next one. It
/// follows the player's weapon changes (the hub's SetWeapon stops) and keeps the wielded weapon
/// centred. A game extends it through <see cref="ShouldList"/>, <see cref="OnWeaponChanged"/>,
/// <see cref="OnTap"/> and <see cref="OnSwipe"/>.
/// </summary>
public partial class TouchWeaponScroller : Behaviour
{
    protected readonly List<ScrollerItem> items = new();
    protected readonly List<ScrollerItem> equippedItems = new();
    private float stripOffset;

    /// <summary>The player whose weapons it shows; the first one in the scene when not set.</summary>
    public PlayerEventHub? Player;
    /// <summary>Icons by weapon name; a weapon without one shows a plain tile.</summary>
    public Dictionary<string, Picture> Icons { get; } = new();
    /// <summary>Distance between two icons, in canvas units.</summary>
    public float ItemSpacing = 120f;
    public Vector2 IconSize = new(100f, 60f);
    /// <summary>How fast the strip slides to centre the current item (share per second).</summary>
    public float CenterSpeed = 12f;

    public IReadOnlyList<ScrollerItem> Items => items;
    public IReadOnlyList<ScrollerItem> EquippedItems => equippedItems;
    public ScrollerItem? CurrentItem { get; protected set; }
    public float StripOffset => stripOffset;

    protected WeaponHandler? Weapons => Player?.GetComponent<WeaponHandler>();

    protected override void Started()
    {
        Player ??= FindObjectOfType<PlayerEventHub>();
        if (Player == null) { Log.Line($"{Object.Name}: the weapon scroller found no player"); return; }
        Player.SetWeapon.Stopped += WeaponChangeDone;
        Rebuild();
    }

    protected override void Destroyed()
    {
        if (Player != null) Player.SetWeapon.Stopped -= WeaponChangeDone;
    }

    protected override void Tick()
    {
        UpdateTouch();
        UpdateStrip();
    }

    /// <summary>Whether a weapon of the player gets an item in the strip; all do here.</summary>
    protected virtual bool ShouldList(Weapon weapon) => true;

    /// <summary>Makes the items from the player's weapons (keeping the equipped ones) and lays out the strip.</summary>
    public void Rebuild()
    {
        var handler = Weapons;
        if (handler != null && items.Count == 0)
            foreach (var w in handler.Weapons)
                if (ShouldList(w)) items.Add(new ScrollerItem(w.WeaponName, w));
        if (equippedItems.Count == 0) equippedItems.AddRange(items);
        for (int i = 0; i < equippedItems.Count; i++) equippedItems[i].Index = i;
        foreach (var item in items) ShowIcon(item, equippedItems.Contains(item));
        CurrentItem ??= FindItem(Player?.CurrentWeaponName.Get() ?? "") ?? (equippedItems.Count > 0 ? equippedItems[0] : null);
        ShowCurrent();
    }

    public ScrollerItem? FindItem(string name) => items.Find(i => i.Name == name);

    /// <summary>Adds an item to the equipped ones (the strip) when it is not there yet.</summary>
    public void Equip(ScrollerItem item)
    {
        if (!equippedItems.Contains(item)) equippedItems.Add(item);
    }

    /// <summary>Heard when a weapon change is complete: the wielded weapon becomes the current item, centred.</summary>
    protected virtual void OnWeaponChanged()
    {
        if (Player == null || Player.Dead.Active) return;
        var item = FindItem(Player.CurrentWeaponName.Get());
        if (item != null)
        {
            Equip(item);
            Rebuild();
            CurrentItem = item;
        }
        ShowCurrent();
    }

    /// <summary>Shows the current item highlighted, with the strip sliding to centre it.</summary>
    public void ShowCurrent()
    {
        foreach (var item in equippedItems)
            if (item.Icon?.GetComponent<Image>() is { } image)
                image.Color = item == CurrentItem ? Color.White : new Color(1f, 1f, 1f, 0.45f);
    }

    private void WeaponChangeDone() => OnWeaponChanged();

    private void UpdateStrip()
    {
        float target = -(CurrentItem?.Index ?? 0) * ItemSpacing;
        float goal = touching ? target + dragDistance : target;
        stripOffset += (goal - stripOffset) * (touching ? 1f : 1f - MathF.Exp(-CenterSpeed * Clock.UnscaledDeltaTime));
        foreach (var item in equippedItems)
            if (item.Icon?.GetComponent<WidgetRect>() is { } rect)
                rect.AnchoredPosition = new Vector2(item.Index * ItemSpacing + stripOffset, 0f);
    }

    private void ShowIcon(ScrollerItem item, bool shown)
    {
        if (item.Icon == null)
        {
            item.Icon = new SceneObject($"{item.Name} icon", Object);
            item.Icon.AddComponent<WidgetRect>(r => r.SizeDelta = IconSize);
            item.Icon.AddComponent<Image>(i => { i.Picture = Icons.GetValueOrDefault(item.Name); i.RaycastTarget = false; });
        }
        item.Icon.SetActive(shown);
    }
}
