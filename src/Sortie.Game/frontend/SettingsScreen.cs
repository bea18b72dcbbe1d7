using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;

namespace Sortie.Game.Frontend;

/// <summary>
/// The settings screen, opened from the main menu's gear and from the pause panel: one page shown
/// at a time (Game, Controls, Video, Audio, Accessibility) under its tab, and "reset to defaults"
/// for the page shown. Every row stores and applies its own change at once.
/// </summary>
public sealed class SettingsScreen : Behaviour
{
    public SceneObject[] pages = Array.Empty<SceneObject>();
    public Image[] tabs = Array.Empty<Image>();
    /// <summary>[0] a tab's colour, [1] the shown tab's.</summary>
    public Color[] tabColours = Array.Empty<Color>();
    /// <summary>What "reset to defaults" does on each page (stores the defaults and applies them).</summary>
    public Action[] resets = Array.Empty<Action>();
    /// <summary>Called after the screen closes (the pause panel comes back).</summary>
    public Action? closed;

    public int Page { get; private set; }

    public void Open()
    {
        Object.SetActive(true);
        ShowPage(Page);
    }

    public void Close()
    {
        if (!Object.ActiveSelf) return;
        Object.SetActive(false);
        closed?.Invoke();
    }

    public void ShowPage(int page)
    {
        if (pages.Length == 0) return;
        Page = Math.Clamp(page, 0, pages.Length - 1);
        for (int i = 0; i < pages.Length; i++) pages[i].SetActive(i == Page);
        for (int i = 0; i < tabs.Length && tabColours.Length >= 2; i++) tabs[i].Color = tabColours[i == Page ? 1 : 0];
    }

    public void ResetPage()
    {
        if (Page < resets.Length) resets[Page]();
        RefreshAll();
    }

    /// <summary>Every row shows its stored value again, those of hidden pages too.</summary>
    public void RefreshAll()
    {
        foreach (var row in GetComponentsInChildren<SettingRow>(includeInactive: true)) row.Refresh();
    }
}
