using System.Numerics;
using Sortie.Engine;

namespace Sortie.Game.Frontend;

/// <summary>Breathes its widget's scale gently so a call to action draws the eye; unscaled time, so it runs while paused too.</summary>
public sealed class MenuPulse : Behaviour
{
    public float amplitude = 0.04f;
    public float period = 1.6f;

    protected override void Tick()
    {
        float s = 1f + amplitude * MathF.Sin(Clock.UnscaledTime * MathF.Tau / MathF.Max(period, 0.01f));
        Transform.LocalScale = new Vector3(s, s, 1f);
    }

    protected override void Deactivated() => Transform.LocalScale = Vector3.One;
}
