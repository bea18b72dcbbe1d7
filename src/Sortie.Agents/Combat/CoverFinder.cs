using System.Numerics;
using Sortie.Agents.Perception;
using Sortie.Engine;

namespace Sortie.Agents.Combat;

/// <summary>
/// Finds cover: points next to static colliders, on the far side from the threat, from which the
/// line to the threat is blocked; and beside each, a peek point from which the line is clear.
/// </summary>
[CopiedWithTemplate]
public sealed class CoverFinder
{
    public const float CrouchEye = 1.0f;
    public const float StandEye = 1.6f;
    private const float Margin = 0.6f;
    private static readonly float[] PeekSteps = { 0.9f, 1.5f, 2.1f, 2.8f };
    private readonly List<AgentBounds> near = new();

    public int SightMask { get; set; } = AgentSenses.AllButAgents;

    /// <summary>The nearest cover within <paramref name="radius"/> of <paramref name="from"/>, not nearer the threat than <paramref name="minThreatDistance"/>.</summary>
    public bool TryFind(SceneObject self, Vector3 from, float radius, AgentTarget threat, float minThreatDistance, out CoverSpot spot)
    {
        spot = default;
        near.Clear();
        AgentWorld.Current.StaticBoundsNear(from, radius, near);
        float best = float.MaxValue;
        var threatPos = threat.Transform.Position;
        for (int b = 0; b < near.Count; b++)
            for (int i = 0; i < 8; i++)
            {
                if (!Candidate(near[b], i, from.Y, threatPos, out var p)) continue;
                float score = Vector3.Distance(from, p);
                if (score >= best || score > radius || Flat(p - threatPos).Length() < minThreatDistance) continue;
                if (InsideAny(p) || !Hides(self, p, threat)) continue;
                best = score;
                spot = new CoverSpot(p, null);
            }
        if (best == float.MaxValue) return false;
        spot = spot with { PeekPoint = FindPeek(self, spot.Point, threat) };
        return true;
    }

    /// <summary>True when something blocks the line from a crouching agent at <paramref name="point"/> to the threat.</summary>
    public bool Hides(SceneObject self, Vector3 point, AgentTarget threat)
    {
        var eye = point + new Vector3(0f, CrouchEye, 0f);
        return AgentWorld.Current.LineCast(eye, threat.AimPoint, SightMask, self, out var hit) && !threat.Owns(hit.Object);
    }

    /// <summary>True when a standing agent at <paramref name="point"/> has a clear line to the threat.</summary>
    public bool SeesFrom(SceneObject self, Vector3 point, AgentTarget threat)
    {
        var eye = point + new Vector3(0f, StandEye, 0f);
        return !AgentWorld.Current.LineCast(eye, threat.AimPoint, SightMask, self, out var hit) || threat.Owns(hit.Object);
    }

    private Vector3? FindPeek(SceneObject self, Vector3 point, AgentTarget threat)
    {
        if (SeesFrom(self, point, threat)) return point; // low cover: stand up to shoot
        var toThreat = MathUtil.SafeNormalize(Flat(threat.Transform.Position - point));
        var side = Vector3.Cross(Vector3.UnitY, toThreat);
        foreach (float step in PeekSteps)
            for (int s = -1; s <= 1; s += 2)
            {
                var p = point + side * (step * s);
                if (!InsideAny(p) && SeesFrom(self, p, threat)) return p;
            }
        return null;
    }

    // Eight points round the box's footprint; only those on the side away from the threat.
    private static bool Candidate(AgentBounds box, int i, float groundY, Vector3 threat, out Vector3 point)
    {
        var c = box.Centre;
        var e = box.Extents;
        float a = i * MathF.PI / 4f;
        var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
        var away = MathUtil.SafeNormalize(Flat(c - threat));
        point = new Vector3(c.X + dir.X * (e.X + Margin), groundY, c.Z + dir.Z * (e.Z + Margin));
        return Vector3.Dot(dir, away) >= 0.2f;
    }

    private bool InsideAny(Vector3 p)
    {
        var probe = p + new Vector3(0f, CrouchEye, 0f);
        foreach (var b in near) if (b.Contains(probe, 0.3f)) return true;
        return false;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
