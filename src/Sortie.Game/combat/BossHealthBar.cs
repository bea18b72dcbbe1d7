using System.Numerics;
using Sortie.Agents.Health;
using Sortie.Engine;
using Sortie.Engine.Widgets;

namespace Sortie.Game.Combat;

/// <summary>
/// The bar at the top of the HUD while a boss fights: its name and how much health it has left.
/// It follows the nearest living boss (a script boss, or an agent that carries a
/// <see cref="RobotBossWrapper"/>) within <see cref="ShowRange"/> of the player, or one that has
/// been hurt, and goes when that boss dies.
/// </summary>
public sealed class BossHealthBar : Behaviour
{
    private const float LookAgainSeconds = 1f;
    private readonly Dictionary<AgentHealth, float> robotStart = new();
    private BossAIScript[] scriptBosses = Array.Empty<BossAIScript>();
    private AgentHealth[] robots = Array.Empty<AgentHealth>();
    private float lookAgainAt;

    public SceneObject? Player;
    /// <summary>The bar's group, shown while a boss fights.</summary>
    public SceneObject? Bar;
    public Image? Fill;
    /// <summary>The name shown for a script boss and for a robot boss (each a label in both languages).</summary>
    public SceneObject? ScriptBossName;
    public SceneObject? RobotBossName;
    public float ShowRange = 30f;

    /// <summary>The share of health left of the boss shown now, or null when no boss fights.</summary>
    public float? Shown { get; private set; }

    protected override void Tick()
    {
        if (Clock.Time >= lookAgainAt) FindBosses();
        var (fraction, robot) = Pick();
        Shown = fraction;
        Bar?.SetActive(fraction != null);
        if (fraction == null) return;
        if (Fill != null) Fill.FillAmount = fraction.Value;
        ScriptBossName?.SetActive(!robot);
        RobotBossName?.SetActive(robot);
    }

    private (float? Fraction, bool Robot) Pick()
    {
        float best = float.MaxValue;
        (float?, bool) pick = (null, false);
        foreach (var boss in scriptBosses)
            if (!boss.IsDestroyed && !boss.IsDead) Consider(boss.Transform.Position, boss.CurrentHealth, boss.MaxHealth, false, ref best, ref pick);
        foreach (var h in robots)
            if (!h.IsDestroyed && !h.IsDead) Consider(h.Transform.Position, h.Health, StartOf(h), true, ref best, ref pick);
        return pick;
    }

    // Bosses of sleeping groups wake later, so the search is made again now and then, not every frame.
    private void FindBosses()
    {
        lookAgainAt = Clock.Time + LookAgainSeconds;
        scriptBosses = FindObjectsOfType<BossAIScript>().ToArray();
        robots = FindObjectsOfType<RobotBossWrapper>().Select(r => r.GetComponent<AgentHealth>()).OfType<AgentHealth>().ToArray();
    }

    private void Consider(Vector3 at, float health, float max, bool robot, ref float best, ref (float?, bool) pick)
    {
        if (Player == null || max <= 0f) return;
        float d = Vector3.Distance(at, Player.Transform.Position);
        bool fighting = d <= ShowRange || health < max;
        if (!fighting || d >= best) return;
        best = d;
        pick = (Math.Clamp(health / max, 0f, 1f), robot);
    }

    // A robot's health has no maximum of its own: the first health seen is its full bar.
    private float StartOf(AgentHealth h)
    {
        if (!robotStart.TryGetValue(h, out var start)) robotStart[h] = start = h.Health;
        return start;
    }
}
