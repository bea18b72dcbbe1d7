using Sortie.Engine;
using Sortie.Engine.Widgets;
using Sortie.Fps.Events;

namespace Sortie.Fps.Hud;

/// <summary>
/// A plain crosshair in the screen centre: the image on its object shows the framework's crosshair
/// picture and is drawn only while the hub's Crosshair value is on and the player does not zoom.
/// </summary>
public sealed class SimpleCrosshair : Behaviour
{
    public PlayerEventHub? Player;
    public bool HideWhileZoomed = true;

    protected override void Started()
    {
        Player ??= FindObjectOfType<PlayerEventHub>();
        var image = GetComponent<Image>() ?? Object.AddComponent<Image>();
        image.Picture ??= FpsPictures.Crosshair();
        image.RaycastTarget = false;
    }

    protected override void LateTick()
    {
        if (GetComponent<Image>() is not { } image || Player == null) return;
        image.Enabled = Player.Crosshair.Get() && !(HideWhileZoomed && Player.Zoom.Active);
    }
}
