/*
 * Fades an explosion's light by using the seconds left until a deadline, fixed at start, as its
 * target intensity.
 */
using Sortie.Engine;
using Sortie.Engine.Rendering;

namespace Sortie.Game.Objectives;

/// <summary>An explosion's light: eases toward the seconds it has left, then removes its object.</summary>
public sealed class explosion_light : Behaviour
{
    public Light? explosionLight;
    public float lifeTime;
    public float dieTime;

    protected override void Started()
    {
        explosionLight = GetComponent<Light>();
        dieTime = Clock.Time + lifeTime;
    }

    protected override void Tick()
    {
        if (explosionLight != null)
        {
            float left = dieTime - Clock.Time;
            // At DeltaTime 0.02 the factor is 0.2: intensity 5 with 2 s left becomes 4.4. The
            // clamp keeps frames over 0.1 s from overshooting.
            explosionLight.Intensity += (left - explosionLight.Intensity) * MathUtil.Clamp01(DeltaTime * 10f);
        }
        if (dieTime <= Clock.Time) Object.Destroy();
    }
}
