namespace Sortie.Engine;

/// <summary>The window's size, focus and input devices as the backend reports them (1280×720 and focused headless).</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public bool Focused { get; set; } = true;
    /// <summary>A mouse and keyboard are in use (the desktop's case; a touch-only device says false).</summary>
    public bool MouseAndKeyboard { get; set; } = true;
}
