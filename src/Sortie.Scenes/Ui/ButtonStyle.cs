namespace Sortie.Scenes.Ui;

/// <summary>How a menu button looks: its picture and text size.</summary>
public enum ButtonStyle
{
    /// <summary>The big call to action (play, yes, watch).</summary>
    Primary,
    /// <summary>A plain steel button.</summary>
    Secondary,
    /// <summary>A small round icon button (settings, plus).</summary>
    Round,
    /// <summary>Red: quit and log out.</summary>
    Danger,
    /// <summary>A light button that takes the colour the game gives its image (the sensitivity buttons).</summary>
    Tinted,
}
