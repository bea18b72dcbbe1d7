using System.Numerics;

namespace Sortie.Engine;

/// <summary>
/// One hit, with every role named: the <see cref="Target"/> that is hurt, the <see cref="Inflictor"/>
/// that did it (a bullet, a blast, a blade; may be empty), the <see cref="Attacker"/> who is to blame
/// (the shooter; may be empty), the <see cref="Amount"/>, where it landed, which way it travelled and
/// the <see cref="Part"/> of a body it struck. The framework and the enemy-AI package both speak it,
/// so it lives below them. Sent as the "Damage" message, it reaches float receivers as its amount.
/// </summary>
public readonly record struct DamageInfo(
    SceneObject Target,
    SceneObject? Inflictor,
    SceneObject? Attacker,
    float Amount,
    Vector3 Point = default,
    Vector3 Direction = default,
    BodyPart Part = BodyPart.None)
{
    /// <summary>A hit of <paramref name="amount"/> with no one to blame, as a bare "Damage" float brings.</summary>
    public static DamageInfo Anonymous(SceneObject target, float amount) => new(target, null, null, amount);

    /// <summary>Where the hit came from: the attacker's position, else back along its direction; null when neither is known.</summary>
    public Vector3? Origin =>
        Attacker is { IsDestroyed: false } a ? a.Transform.Position
        : Direction != Vector3.Zero ? Point - Direction : null;
}

/// <summary>Which part of a body a hit struck.</summary>
public enum BodyPart
{
    None,
    Torso,
    Head,
    Arm,
    Leg,
}
