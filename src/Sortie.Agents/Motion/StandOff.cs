using System.Numerics;
using Sortie.Agents.Perception;
using Sortie.Engine;

namespace Sortie.Agents.Motion;

/// <summary>
/// The targets' bodies block agents: an agent never comes nearer than its arm's length to a
/// target on the ground (so a charger stops in front of the player's face, not inside the camera).
/// The movers apply it after every move.
/// </summary>
public static class StandOff
{
    /// <summary>Puts <paramref name="agent"/> back at <paramref name="armLength"/> from any target nearer than that.</summary>
    public static void Keep(Transform agent, float armLength)
    {
        if (armLength <= 0f) return;
        var targets = AgentTarget.All;
        for (int i = 0; i < targets.Count; i++) // by index: this runs for every agent every frame, and allocates nothing
        {
            var target = targets[i];
            var at = agent.Position;
            var t = target.Transform.Position;
            var flat = new Vector2(at.X - t.X, at.Z - t.Z);
            float d = flat.Length();
            if (d >= armLength) continue;
            var away = d > 1e-4f ? flat / d : AwayFromFacing(agent);
            agent.Position = new Vector3(t.X + away.X * armLength, at.Y, t.Z + away.Y * armLength);
        }
    }

    // Standing exactly on the target: step back the way it faces from.
    private static Vector2 AwayFromFacing(Transform agent)
    {
        var f = agent.Forward;
        var back = new Vector2(-f.X, -f.Z);
        return back.LengthSquared() > 1e-6f ? Vector2.Normalize(back) : Vector2.UnitY;
    }
}
