using System.Numerics;
using Sortie.Engine;

namespace Sortie.Agents.Perception;

/// <summary>
/// The noises of the running game. The game and the first-person framework call
/// <see cref="Gunshot"/> and <see cref="Explosion"/>; each agent listens on its own perception
/// step and hears the noises made since its last one within their radius.
/// </summary>
public static class AgentNoise
{
    private const int Kept = 32;
    private static readonly RuntimeStatic<NoiseLog> log = new();

    public const float GunshotRadius = 30f;
    public const float ExplosionRadius = 45f;

    /// <summary>The order number of the newest noise (0 before the first).</summary>
    public static long Latest => log.Value?.Next - 1 ?? 0;

    public static void Gunshot(Vector3 position, SceneObject? source = null, float radius = GunshotRadius) =>
        Make(new Noise(position, radius, NoiseKind.Gunshot, source));

    public static void Explosion(Vector3 position, float radius = ExplosionRadius) =>
        Make(new Noise(position, radius, NoiseKind.Explosion, null));

    public static void Make(Noise noise)
    {
        if (!float.IsFinite(noise.Radius) || noise.Radius <= 0f || !float.IsFinite(noise.Position.X)) return;
        var l = log.Value ??= new NoiseLog();
        l.Ring[l.Next % Kept] = noise with { Sequence = l.Next };
        l.Next++;
    }

    /// <summary>
    /// The nearest noise heard at <paramref name="listener"/> made after <paramref name="after"/>,
    /// leaving out noises made by <paramref name="self"/>.
    /// </summary>
    public static bool TryHear(Vector3 listener, long after, float hearingScale, SceneObject? self, out Noise heard)
    {
        heard = default;
        var l = log.Value;
        if (l == null) return false;
        float best = float.MaxValue;
        for (long s = Math.Max(after + 1, l.Next - Kept); s < l.Next; s++)
        {
            var n = l.Ring[s % Kept];
            if (self != null && n.Source == self) continue;
            float d = Vector3.Distance(listener, n.Position);
            if (d > n.Radius * hearingScale || d >= best) continue;
            best = d;
            heard = n;
        }
        return best < float.MaxValue;
    }

    private sealed class NoiseLog
    {
        public readonly Noise[] Ring = new Noise[Kept];
        public long Next = 1;
    }
}
