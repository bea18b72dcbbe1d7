using System.Numerics;

namespace Sortie.Fps.Input;

/// <summary>How mouse movement becomes a view turn. The game sets it from the player's settings when a mission starts.</summary>
public sealed class LookTuning
{
    /// <summary>Degrees per pixel of a captured mouse, the same on both axes.</summary>
    public float MouseDegreesPerPixel = 0.1f;

    /// <summary>Factor on <see cref="MouseDegreesPerPixel"/> while the scope or zoom is up.</summary>
    public float ScopeMultiplier = 0.5f;

    /// <summary>Moving the mouse up looks down.</summary>
    public bool InvertY;

    /// <summary>The right stick's turn speed, dead zone and inversion.</summary>
    public GamepadTuning Gamepad = GamepadTuning.Default;

    /// <summary>The turn for a captured mouse's movement: yaw right (X), pitch up (Y).</summary>
    public Vector2 CapturedTurn(Vector2 pixels, bool scoped)
    {
        float scale = MouseDegreesPerPixel * (scoped ? ScopeMultiplier : 1f);
        return new Vector2(pixels.X * scale, (InvertY ? pixels.Y : -pixels.Y) * scale);
    }
}
