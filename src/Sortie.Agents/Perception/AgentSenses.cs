using System.Numerics;
using Sortie.Engine;

namespace Sortie.Agents.Perception;

/// <summary>
/// Sight in a cone from the agent's eye, blocked by anything a line cast hits before the target,
/// and hearing of the game's noises. Owned by the brain, which calls it on its staggered
/// perception steps only.
/// </summary>
[CopiedWithTemplate]
public sealed class AgentSenses
{
    /// <summary>Default sight mask: everything but the agents' own hit boxes (layer 25).</summary>
    public const int AllButAgents = ~(1 << 25);

    public Transform? Eye { get; set; }
    public int SightMask { get; set; } = AllButAgents;
    public float HearingScale { get; set; } = 1f;

    /// <summary>True when the target is within range and the cone and nothing stands between.</summary>
    public bool CanSee(SceneObject self, AgentTarget target, float range, float fieldOfView)
    {
        var eye = EyePosition(self);
        var aim = target.AimPoint;
        var toTarget = aim - eye;
        float dist = toTarget.Length();
        if (dist > range) return false;
        if (dist > 0.01f && !InCone(self.Transform.Forward, toTarget / dist, fieldOfView)) return false;
        return IsLineClear(self, eye, target);
    }

    /// <summary>True when a line from <paramref name="from"/> to the target's aim point hits nothing before it.</summary>
    public bool IsLineClear(SceneObject self, Vector3 from, AgentTarget target)
    {
        if (!AgentWorld.Current.LineCast(from, target.AimPoint, SightMask, self, out var hit)) return true;
        return target.Owns(hit.Object);
    }

    public Vector3 EyePosition(SceneObject self) => Eye?.Position ?? self.Transform.Position + new Vector3(0f, 1.6f, 0f);

    public bool TryHear(SceneObject self, long after, out Noise noise) =>
        AgentNoise.TryHear(self.Transform.Position, after, HearingScale, self, out noise);

    private static bool InCone(Vector3 forward, Vector3 direction, float fieldOfView)
    {
        var flatF = Flat(forward);
        var flatD = Flat(direction);
        if (flatD == Vector3.Zero) return true; // straight above or below: judge by range only
        return Vector3.Dot(flatF, flatD) >= MathF.Cos(fieldOfView * 0.5f * MathUtil.Deg2Rad);
    }

    private static Vector3 Flat(Vector3 v) => MathUtil.SafeNormalize(new Vector3(v.X, 0f, v.Z));
}
