using Sortie.Engine;
using Sortie.Engine.Widgets;
using Sortie.Game.Profile;

namespace Sortie.Game.Mission;

/// <summary>A HUD widget that sits elsewhere in the desktop HUD than in the touch HUD.</summary>
public sealed record HudSpot(WidgetRect Rect, Action<WidgetRect> Desktop, Action<WidgetRect> Touch);

/// <summary>
/// Shows the HUD style the settings choose, checked every frame so that a change on the settings
/// screen (over the pause panel) shows at once: the touch HUD's buttons, or the compact desktop HUD
/// with those hidden and a few widgets moved to where a mouse player looks for them.
/// </summary>
public sealed class HudStyleSwitch : Behaviour
{
    /// <summary>The touch buttons' canvas: switched off it neither draws nor takes the pointer, yet its buttons stay live for the player's command (a key presses the hidden button of its action).</summary>
    public Canvas? touchCanvas;
    public HudSpot[] spots = Array.Empty<HudSpot>();
    private int shown = -2;

    public int Shown => shown;

    protected override void Started() => Apply();

    protected override void Tick() => Apply();

    private void Apply()
    {
        int style = GameSettings.HudStyleIn(PlayerProfile.Of(Runtime), Runtime.Screen.MouseAndKeyboard);
        if (style == shown) return;
        shown = style;
        bool touch = style == GameSettings.TouchHud;
        if (touchCanvas is { IsDestroyed: false }) touchCanvas.Enabled = touch;
        foreach (var spot in spots)
            (touch ? spot.Touch : spot.Desktop)(spot.Rect);
    }
}
