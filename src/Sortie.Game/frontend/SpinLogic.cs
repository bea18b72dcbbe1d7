using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Widgets;

namespace Sortie.Game.Frontend;

/// <summary>
/// Spins its object steadily about its own downward axis and turns it about the world's up axis
/// while the pointer drags over it. The spin factor eases back to 0.5 in 32-bit steps of 0.05.
/// </summary>
public sealed class SpinLogic : Behaviour, IDragHandler
{
    public const float RestingFactor = 0.5f;
    public const float FactorStep = 0.05f;
    public const float DegreesPerFactor = 1.1f;

    public float f_lastX;
    public float f_difX = 0.5f;
    public float f_steps;
    /// <summary>+1 or -1.</summary>
    public int i_direction = 1;
    /// <summary>Degrees per unit of the "Mouse X" axis while dragging.</summary>
    public float rotSpeed = 30f;

    protected override void Tick()
    {
        f_difX = EasedFactor(f_difX);
        Transform.Rotate(-Transform.Up, f_difX * i_direction * DegreesPerFactor);
    }

    /// <summary>One frame's easing toward the resting factor; a step that would pass it below is not taken.</summary>
    public static float EasedFactor(float factor)
    {
        if (factor > RestingFactor)
        {
            float lowered = factor - FactorStep;
            return lowered < RestingFactor ? factor : lowered;
        }
        return factor < RestingFactor ? factor + FactorStep : factor;
    }

    void IDragHandler.DragBegan(PointerEvent e) { }

    void IDragHandler.Dragged(PointerEvent e)
    {
        if (Enabled) DragTurn.Apply(Transform, Runtime.Input.GetAxis(DragTurn.PointerAxis), rotSpeed);
    }

    void IDragHandler.DragEnded(PointerEvent e) { }
}
