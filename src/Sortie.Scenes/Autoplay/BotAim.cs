using System.Numerics;
using Sortie.Engine;

namespace Sortie.Scenes.Autoplay;

/// <summary>
/// A hand on the mouse: turns the view toward a point at no more than <see cref="MaxTurnRate"/>,
/// easing in as it closes, and misses by a small error that shrinks while it stays on one target.
/// Angles are the view's: pitch (down is positive) and yaw, in degrees.
/// </summary>
public sealed class BotAim(GameRandom random)
{
    public const float MaxTurnRate = 540f;
    /// <summary>Share of the remaining angle taken per second (a hand slows as it arrives).</summary>
    public const float Settle = 12f;
    /// <summary>Spread of the aim error, degrees: on a new target, and once settled on it.</summary>
    public const float FirstError = 2.5f, SettledError = 0.5f;
    public const float ErrorSettleSeconds = 0.6f, ErrorResample = 0.35f;

    private Vector2 error;
    private float nextResample;

    /// <summary>The (pitch, yaw) that looks from <paramref name="eye"/> at <paramref name="point"/>.</summary>
    public static Vector2 AnglesTo(Vector3 eye, Vector3 point)
    {
        var d = point - eye;
        float flat = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        return new Vector2(-MathF.Atan2(d.Y, flat) * MathUtil.Rad2Deg, MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg);
    }

    /// <summary>The look command (yaw right, pitch up) that turns from <paramref name="view"/> toward <paramref name="wanted"/> in one frame.</summary>
    public static Vector2 TurnToward(Vector2 view, Vector2 wanted, float deltaTime)
    {
        if (deltaTime <= 0f) return Vector2.Zero;
        var turn = new Vector2(MathUtil.DeltaAngle(view.Y, wanted.Y), -(wanted.X - view.X));
        turn *= MathUtil.Clamp01(deltaTime * Settle);
        float most = MaxTurnRate * deltaTime;
        return turn.Length() > most ? Vector2.Normalize(turn) * most : turn;
    }

    /// <summary>The angles to aim at a target on screen for <paramref name="onTargetFor"/> seconds, with this moment's error.</summary>
    public Vector2 AimAt(Vector3 eye, Vector3 point, float onTargetFor, float now)
    {
        if (now >= nextResample)
        {
            float spread = SettledError + (FirstError - SettledError) * MathF.Exp(-onTargetFor / ErrorSettleSeconds);
            error = new Vector2(Gaussian(), Gaussian()) * spread;
            nextResample = now + ErrorResample;
        }
        return AnglesTo(eye, point) + error;
    }

    /// <summary>A new target: the next aim starts with a fresh, larger error.</summary>
    public void NewTarget() => nextResample = float.NegativeInfinity;

    private float Gaussian()
    {
        float u = MathF.Max(random.Value(), 1e-6f), v = random.Value();
        return MathF.Sqrt(-2f * MathF.Log(u)) * MathF.Cos(2f * MathF.PI * v) * 0.5f;
    }
}
