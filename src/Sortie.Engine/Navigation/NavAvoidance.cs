using System.Numerics;

namespace Sortie.Engine.Navigation;

/// <summary>
/// Steering among agents: a push apart from any agent closer than the two radii and a margin,
/// and a sidestep from any agent that the current velocities would bring that close within a
/// short horizon. A head-on meeting sidesteps to the right, so two agents choose opposite sides.
/// The result is an offset; the agent checks the move against the grid before taking it.
/// </summary>
internal static class NavAvoidance
{
    private const float Margin = 0.1f;
    private const float Horizon = 1.5f;
    private const float PushGain = 2f;
    private const float TouchSlack = 0.15f;
    private const float HeldUpTime = 0.3f;

    /// <summary>The steering offset; <paramref name="stopsIn"/> (seconds) ends the look-ahead where the agent will have stopped.</summary>
    public static Vector2 Steer(NavAgent self, Vector2 want, float stopsIn, IReadOnlyList<NavAgent> agents)
    {
        var offset = Vector2.Zero;
        float reach = self.NeighbourRadius, speed = MathF.Max(self.Speed, 0f), horizon = MathF.Min(Horizon, stopsIn);
        for (int i = 0; i < agents.Count; i++)
        {
            var other = agents[i];
            if (other == self) continue;
            var d = other.FlatPosition - self.FlatPosition;
            if (d.LengthSquared() > reach * reach) continue;
            float apart = self.Radius + other.Radius + Margin;
            offset += PushApart(self, other, d, apart) * speed;
            offset += Sidestep(want - NavAgent.Flat(other.Velocity), d, apart, horizon) * speed;
        }
        return offset;
    }

    private static Vector2 PushApart(NavAgent self, NavAgent other, Vector2 d, float apart)
    {
        float dist = d.Length();
        if (dist >= apart) return Vector2.Zero;
        // Two agents on one spot part along X, the earlier-registered one to the left.
        var away = dist > 1e-4f ? -d / dist : new Vector2(IsEarlier(self, other) ? -1f : 1f, 0f);
        return away * ((apart - dist) / apart * PushGain);
    }

    private static Vector2 Sidestep(Vector2 closing, Vector2 d, float apart, float horizon)
    {
        float closing2 = closing.LengthSquared();
        if (closing2 < 1e-4f) return Vector2.Zero;
        float t = Vector2.Dot(d, closing) / closing2;
        if (t <= 0f || t > horizon) return Vector2.Zero;
        var nearest = d - closing * t;
        float miss = nearest.Length();
        if (miss >= apart) return Vector2.Zero;
        var heading = closing / MathF.Sqrt(closing2);
        var side = miss > 1e-3f ? -nearest / miss : new Vector2(heading.Y, -heading.X);
        return side * ((apart - miss) / apart * (1f - t / Horizon));
    }

    /// <summary>
    /// True when the agent, <paramref name="left"/> metres short of its stop, should count as there:
    /// it touches an agent bound for the same place that is there already, or that is nearer to it
    /// and held up by the crowd round it; or it is itself held up (or settled) in touch of another
    /// agent with its goal closer than a body's width, so that the goal is taken.
    /// </summary>
    public static bool ShouldSettle(NavAgent self, float left, IReadOnlyList<NavAgent> agents)
    {
        var goal = NavAgent.Flat(self.Destination);
        float myDistance = Vector2.Distance(self.FlatPosition, goal);
        bool goalTaken = left < 2f * self.Radius + Margin && (self.Settled || IsHeldUp(self));
        for (int i = 0; i < agents.Count; i++)
        {
            var other = agents[i];
            if (other == self) continue;
            float apart = self.Radius + other.Radius + Margin, touch = apart + TouchSlack;
            if (Vector2.DistanceSquared(other.FlatPosition, self.FlatPosition) > touch * touch) continue;
            if (goalTaken) return true;
            if (!other.HasPath || Vector2.Distance(NavAgent.Flat(other.Destination), goal) > apart + other.StoppingDistance) continue;
            if (other.Arrived || (Vector2.Distance(other.FlatPosition, goal) < myDistance && IsHeldUp(other))) return true;
        }
        return false;
    }

    private static bool IsHeldUp(NavAgent agent) => agent.HeldUpFor >= HeldUpTime;

    private static bool IsEarlier(NavAgent a, NavAgent b)
    {
        foreach (var agent in a.Runtime.Navigation.Agents)
        {
            if (agent == a) return true;
            if (agent == b) return false;
        }
        return true;
    }
}
