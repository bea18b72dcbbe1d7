namespace Sortie.Scenes;

/// <summary>The indices of the menu sound's click clips; the store uses 3 (buy) and 4 (page change).</summary>
public static class MenuClicks
{
    public const int Button = 0;
    public const int Back = 1;
    public const int Toggle = 2;
    public const int Buy = 3;
    public const int Page = 4;
}
