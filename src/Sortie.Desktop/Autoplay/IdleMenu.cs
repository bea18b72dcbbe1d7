using Sortie.Desktop.Options;
using Sortie.Engine.Input;

namespace Sortie.Desktop.Autoplay;

/// <summary>
/// Watches the main menu: left alone for <see cref="IdleSeconds"/> (no key, click, mouse movement,
/// wheel or pad), it asks for an attract-mode mission, taking the demo levels in turn.
/// </summary>
public sealed class IdleMenu
{
    public const float IdleSeconds = 60f;
    public static readonly MissionChoice[] Demos = [new(1, 2), new(2, 1), new(3, 1)];

    private float idle;
    private int next;

    public float IdleFor => idle;

    /// <summary>Call once a frame with the polled input; returns the demo to play when the menu has been idle long enough.</summary>
    public MissionChoice? Watch(InputState input, bool onMenu, float seconds)
    {
        if (!onMenu || Touched(input))
        {
            idle = 0f;
            return null;
        }
        idle += seconds;
        if (idle < IdleSeconds) return null;
        idle = 0f;
        return Demos[next++ % Demos.Length];
    }

    private static bool Touched(InputState input) =>
        AttractMode.AnyPress(input) || input.PointerDelta != default || input.ScrollDelta != 0f
        || input.Gamepad.LeftStick != default || input.Gamepad.RightStick != default;
}
