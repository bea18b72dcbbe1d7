using System.Numerics;
using Sortie.Engine;

namespace Sortie.Scenes.Autoplay;

/// <summary>
/// When each enemy came on screen and whether the scripted player has reacted to it yet: no
/// sooner than <see cref="MinimumReaction"/> after it appears, plus a little of a person's spread.
/// An enemy out of sight for longer than <see cref="ForgetAfter"/> appears anew when it comes back.
/// Also remembers where each enemy was last seen.
/// </summary>
public sealed class BotReactions(GameRandom random)
{
    public const float MinimumReaction = 0.25f;
    public const float ReactionSpread = 0.15f;
    public const float ForgetAfter = 1f;

    private readonly Dictionary<SceneObject, Seen> enemies = new();

    private sealed class Seen
    {
        public float Appeared, LastSeen, Delay;
        public Vector3 Where;
    }

    /// <summary>Takes this frame's sightings at game time <paramref name="now"/>.</summary>
    public void Update(IReadOnlyList<Sighting> sightings, float now)
    {
        foreach (var s in sightings)
        {
            if (!enemies.TryGetValue(s.Enemy, out var e)) enemies[s.Enemy] = e = new Seen { Appeared = now, LastSeen = now };
            if (now - e.LastSeen > ForgetAfter) e.Appeared = now;
            if (e.Appeared == now) e.Delay = MinimumReaction + random.Range(0f, ReactionSpread);
            e.LastSeen = now;
            e.Where = s.AimPoint;
        }
    }

    /// <summary>Whether the player has taken in this enemy (it is on screen and the reaction time has passed).</summary>
    public bool HasReacted(SceneObject enemy, float now) =>
        enemies.TryGetValue(enemy, out var e) && e.LastSeen == now && now - e.Appeared >= e.Delay;

    /// <summary>Seconds since this enemy came on screen this time; 0 if it is not on screen.</summary>
    public float OnScreenFor(SceneObject enemy, float now) =>
        enemies.TryGetValue(enemy, out var e) && e.LastSeen == now ? now - e.Appeared : 0f;

    /// <summary>Where a living enemy was seen last within <paramref name="seconds"/>, nearest to <paramref name="from"/>.</summary>
    public Vector3? LastSeenNear(Vector3 from, float now, float seconds)
    {
        Vector3? best = null;
        foreach (var (enemy, e) in enemies)
        {
            if (enemy.IsDestroyed || !enemy.ActiveInHierarchy || now - e.LastSeen > seconds) continue;
            if (best == null || Vector3.Distance(from, e.Where) < Vector3.Distance(from, best.Value)) best = e.Where;
        }
        return best;
    }

    /// <summary>Drops a remembered place once it has been looked at and the enemy is not there.</summary>
    public void ForgetAround(Vector3 point, float radius)
    {
        foreach (var (enemy, e) in enemies)
            if (Vector3.Distance(e.Where, point) < radius) e.LastSeen = float.NegativeInfinity;
    }

    /// <summary>Game time of the last sighting of any enemy.</summary>
    public float LastSightingAt => enemies.Count == 0 ? float.NegativeInfinity : enemies.Values.Max(e => e.LastSeen);
}
