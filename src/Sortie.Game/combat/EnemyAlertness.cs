using System.Numerics;
using Sortie.Agents.Perception;
using Sortie.Engine;
using Sortie.Engine.Physics;

namespace Sortie.Game.Combat;

/// <summary>
/// The awareness of the game's own enemies (guards and script bosses), like an agent's: unaware
/// until it sees the player in its view, hears the player's gunfire or an explosion, or is hit;
/// then the reaction time; then aware for good. Its first shots hit less often.
/// </summary>
public sealed class EnemyAlertness
{
    private long lastNoise = -1;
    private int shotsSinceAware;

    public Awareness Awareness { get; } = new();
    public float ReactionTime = 0.9f;
    public float AlertReactionTime = 0.45f;
    /// <summary>Degrees of the view in which an unaware enemy sees the player.</summary>
    public float FieldOfView = 120f;
    /// <summary>The first shot's hit chance against a settled one's; it eases to 1 over <see cref="SettleShots"/>.</summary>
    public float FirstShotAccuracy = 0.35f;
    public int SettleShots = 4;

    public bool IsAware => Awareness.IsAware;

    /// <summary>One frame of an enemy at <paramref name="self"/>: true once it is aware of <paramref name="player"/>.</summary>
    public bool Update(Transform self, SceneObject player, bool seesPlayer, float range, float deltaTime)
    {
        if (Awareness.IsAware) return true;
        if (player.GetComponent<AgentTarget>() is { Enabled: false }) return false; // not a target now (the tutorial covers the view)
        if ((seesPlayer && InView(self, player.Transform.Position, range)) || Heard(self.Position, player)) Notice();
        return Awareness.Advance(deltaTime) || Awareness.IsAware;
    }

    /// <summary>Starts the reaction (being hit, seeing, hearing).</summary>
    public void Notice() => Awareness.Notice(ReactionTime, AlertReactionTime);

    /// <summary>The hit chance of the next shot, counting it.</summary>
    public float NextShotAccuracy(float hitAccuracy)
    {
        float t = Math.Clamp((float)shotsSinceAware / Math.Max(1, SettleShots), 0f, 1f);
        shotsSinceAware++;
        return hitAccuracy * (FirstShotAccuracy + (1f - FirstShotAccuracy) * t);
    }

    /// <summary>True when a line from <paramref name="eye"/> to the player's chest first hits the player.</summary>
    public static bool LineToPlayer(Vector3 eye, SceneObject player, SceneObject self)
    {
        var target = player.Transform.Position + new Vector3(0f, 1.5f, 0f);
        if (!GameRuntime.Current.Physics.Linecast(eye, target, out var hit, Physics.EveryLayer, QueryTriggers.Skip, self)) return false;
        var root = hit.Object;
        while (root.Parent != null) root = root.Parent;
        return root.Tag == "Player";
    }

    private bool InView(Transform self, Vector3 player, float range)
    {
        var to = player - self.Position;
        to.Y = 0f;
        float d = to.Length();
        if (d > range) return false;
        if (d < 0.5f) return true;
        var forward = self.Forward;
        forward.Y = 0f;
        if (forward.LengthSquared() < 1e-6f) return true;
        return Vector3.Dot(Vector3.Normalize(forward), to / d) >= MathF.Cos(FieldOfView * 0.5f * MathUtil.Deg2Rad);
    }

    private bool Heard(Vector3 at, SceneObject player)
    {
        if (lastNoise < 0) lastNoise = AgentNoise.Latest;
        bool heard = AgentNoise.TryHear(at, lastNoise, 1f, null, out var noise);
        lastNoise = AgentNoise.Latest;
        return heard && (noise.Source == player || noise.Kind == NoiseKind.Explosion);
    }
}
