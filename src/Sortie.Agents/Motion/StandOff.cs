using System.Numerics;
using Sortie.Agents.Perception;
using Sortie.Engine;

namespace Sortie.Agents.Motion;

/// <summary>
/// The targets' bodies block agents: an agent never walks nearer than its arm's length to a target
/// on the ground (so a charger stops in front of the player's face, not inside the camera). Its
/// mover calls <see cref="Keep"/> after every frame's move; only the agent's own step toward a
/// target is undone, so a player who steps up to a standing agent does not shove it (into a wall
/// behind it, say).
/// </summary>
public struct StandOff
{
    private Vector3? last;

    /// <summary>Puts <paramref name="agent"/> back at <paramref name="armLength"/> from any target it stepped nearer to since the last call.</summary>
    public void Keep(Transform agent, float armLength)
    {
        var moved = last is { } before ? agent.Position - before : Vector3.Zero;
        if (armLength > 0f) Push(agent, armLength, moved);
        last = agent.Position;
    }

    /// <summary>Forgets the last position (the agent was switched off or moved by other means).</summary>
    public void Reset() => last = null;

    private static void Push(Transform agent, float armLength, Vector3 moved)
    {
        var targets = AgentTarget.All;
        for (int i = 0; i < targets.Count; i++) // by index: this runs for every agent every frame, and allocates nothing
        {
            var at = agent.Position;
            var t = targets[i].Transform.Position;
            var flat = new Vector2(at.X - t.X, at.Z - t.Z);
            float d = flat.Length();
            if (d >= armLength || moved.X * flat.X + moved.Z * flat.Y >= 0f) continue;
            var away = d > 1e-4f ? flat / d : -Vector2.Normalize(new Vector2(moved.X, moved.Z));
            agent.Position = new Vector3(t.X + away.X * armLength, at.Y, t.Z + away.Y * armLength);
        }
    }
}
