using System.Numerics;
using Sortie.Fps.Input;
using Sortie.Game.Profile;

namespace Sortie.Game.Mission;

public sealed partial class LevelManagerScript
{
    /// <summary>Puts the stored look settings on the touch-look control, the captured mouse and the gamepad; every mission start does.</summary>
    public void ApplyStoredLook()
    {
        var store = PlayerProfile.Of(Runtime);
        var drag = ControlSettings.DragSensitivity(store);
        if (TouchLook.Instance is { } look) look.RotationSensitivity = new Vector2(drag.Horizontal, drag.Vertical);
        ControlSettings.ApplyTo(PlayerCommands.Look, store);
    }
}
