using Sortie.Engine;
using Sortie.Engine.Widgets;
using Sortie.Fps.Events;

namespace Sortie.Game.Combat;

/// <summary>Shows the scope overlay and the magnification slider while the player zooms, and lets the command's scope zoom (the mouse wheel) move the slider.</summary>
public sealed class ScopeView : Behaviour
{
    /// <summary>Degrees of field of view per notch of the wheel.</summary>
    public float WheelStep = 2f;
    public PlayerEventHub? player;
    public SceneObject? overlay;
    public Slider? slider;

    // The HUD hidden (the opening flight, a result screen) takes the scope down with it.
    protected override void Deactivated()
    {
        if (overlay != null && !overlay.IsDestroyed) overlay.SetActive(false);
    }

    protected override void LateTick()
    {
        bool zoomed = player != null && player.Zoom.Active;
        if (overlay != null && overlay.ActiveSelf != zoomed) overlay.SetActive(zoomed);
        if (slider != null && slider.Object.ActiveSelf != zoomed) slider.Object.SetActive(zoomed);
        if (!zoomed || slider == null) return;
        float wheel = Sortie.Game.Combat.PlayerInputBridge.instance?.Command.ScopeZoom ?? 0f;
        // Wheel up magnifies: a narrower field of view.
        if (wheel != 0f) slider.Value -= wheel * WheelStep;
    }
}
