using System.Numerics;
using Sortie.Engine;

namespace Sortie.Game.Combat;

/// <summary>Holds its object at full size for <see cref="Hold"/> seconds, then shrinks it to nothing over <see cref="Fade"/> (a bullet hole closing up).</summary>
public sealed class ShrinkAway : Behaviour
{
    public float Hold = 4f;
    public float Fade = 1.5f;
    private float age;

    protected override void Activated()
    {
        age = 0f;
        Transform.LocalScale = Vector3.One;
    }

    protected override void Tick()
    {
        age += DeltaTime;
        if (age <= Hold) return;
        float left = MathUtil.Clamp01(1f - (age - Hold) / Fade);
        Transform.LocalScale = new Vector3(left, left, 1f);
    }
}
