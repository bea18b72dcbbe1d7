using System.Numerics;
using Sortie.Agents.Perception;
using Sortie.Engine;

namespace Sortie.Agents.Motion;

/// <summary>
/// The targets' bodies block agents: an agent never comes nearer than its arm's length to a
/// target on the ground (so a charger stops in front of the player's face, not inside the camera).
/// The movers apply it after every move, and only to an agent walking in: a player who steps up to a
/// standing agent does not shove it (into a wall behind it, say).
/// </summary>
public static class StandOff
{
    /// <summary>Puts <paramref name="agent"/>, moving at <paramref name="velocity"/>, back at <paramref name="armLength"/> from any target it walks nearer to.</summary>
    public static void Keep(Transform agent, float armLength, Vector3 velocity)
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
            if (d >= armLength || velocity.X * flat.X + velocity.Z * flat.Y >= 0f) continue;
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
