using System.Numerics;
using Sortie.Agents.Brain;
using Sortie.Agents.Perception;
using Sortie.Engine;
using Sortie.Game.Combat;

namespace Sortie.Scenes.Missions;

/// <summary>
/// The enemies the minimap marks, looked at a few times a second: agents and station guards shown
/// by <see cref="EnemyOnMinimap"/>, and, once few are left and none has been seen for a while,
/// every agent still alive (so a player is never left hunting the last two of a level for minutes).
/// </summary>
public sealed class MinimapEnemies
{
    public const int FewLeft = 2;
    public const float UnseenSeconds = 20f;
    public const float LookInterval = 0.2f;
    /// <summary>How often the level is searched for enemies again (spawned ones, woken groups).</summary>
    public const float GatherInterval = 1f;

    private readonly List<AgentBrain> enemies = new();
    private readonly HashSet<AgentBrain> gathered = new();
    private List<Soldier> guards = new();
    private float nextLook, nextGather, lastSeen;

    /// <summary>Where to mark an enemy, and whether it is marked because it was seen (else revealed).</summary>
    public List<(Vector3 Position, bool Seen)> Marks { get; } = new();

    /// <summary>Starts over on a level; the "not seen for a while" counts from now.</summary>
    public void Begin(float now)
    {
        lastSeen = now;
        nextLook = nextGather = now;
        Marks.Clear();
    }

    /// <summary>Looks again when due (<paramref name="remaining"/>: the level's enemies still to kill); true when <see cref="Marks"/> changed.</summary>
    public bool Look(float now, SceneObject level, AgentTarget player, Vector3 forward, int remaining)
    {
        if (now < nextLook) return false;
        nextLook = now + LookInterval;
        if (now >= nextGather) { nextGather = now + GatherInterval; Gather(level); }
        Marks.Clear();
        foreach (var e in enemies)
            if (EnemyOnMinimap.IsShown(e, player, forward)) Marks.Add((e.Transform.Position, true));
        foreach (var g in guards)
            if (EnemyOnMinimap.IsShown(g, player, forward)) Marks.Add((g.Transform.Position, true));
        if (Marks.Count > 0) lastSeen = now;
        else if (IsRevealing(now, remaining)) foreach (var e in enemies) if (!e.IsDead) Marks.Add((e.Transform.Position, false));
        return true;
    }

    private bool IsRevealing(float now, int remaining) => remaining is > 0 and <= FewLeft && now - lastSeen >= UnseenSeconds;

    // The level's own (sleeping ones too) and those its generators spawned at the scene's root.
    private void Gather(SceneObject level)
    {
        gathered.Clear();
        enemies.Clear();
        foreach (var e in level.GetComponentsInChildren<AgentBrain>(includeInactive: true)) if (gathered.Add(e)) enemies.Add(e);
        foreach (var e in Component.FindObjectsOfType<AgentBrain>()) if (gathered.Add(e)) enemies.Add(e);
        guards = level.GetComponentsInChildren<Soldier>();
    }
}
