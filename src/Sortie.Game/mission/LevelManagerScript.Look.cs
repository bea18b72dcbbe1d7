using System.Numerics;
using Sortie.Fps.Input;
using Sortie.Game.Profile;

namespace Sortie.Game.Mission;

public sealed partial class LevelManagerScript
{
    /// <summary>Puts the stored look settings on the touch-look control and the captured mouse; every mission start does.</summary>
    public void ApplyStoredLook()
    {
        var store = Runtime.Settings;
        var drag = LookSettings.DragSensitivity(store);
        if (TouchLook.Instance is { } look) look.RotationSensitivity = new Vector2(drag.Horizontal, drag.Vertical);
        var tuning = PlayerCommands.Look;
        tuning.MouseDegreesPerPixel = LookSettings.MouseDegreesPerPixel * LookSettings.SpeedPercent(store) / 100f;
        tuning.ScopeMultiplier = LookSettings.ScopePercent(store) / 100f;
        tuning.InvertY = LookSettings.InvertY(store);
    }
}
