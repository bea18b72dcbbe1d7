using System.Numerics;
using Sortie.Agents.Brain;
using Sortie.Agents.Perception;
using Sortie.Engine;

namespace Sortie.Agents.Squads;

/// <summary>
/// Leads a squad: its members hold a wedge of slots behind it while idle, and take its enemy
/// when it fights. The member list may be set by code at any time.
/// </summary>
public sealed class SquadCaptain : Behaviour
{
    private readonly List<FormationFollower> members = new();

    /// <summary>Metres between neighbouring slots.</summary>
    public float Spacing { get; set; } = 2f;

    public IReadOnlyList<FormationFollower> Members => members;

    /// <summary>The enemy the captain fights now; null while it does not.</summary>
    public AgentTarget? Target => GetComponent<AgentBrain>() is { InCombat: true } b ? b.Target : null;

    public bool IsLeading => IsActiveAndEnabled && GetComponent<AgentBrain>() is not { IsDead: true };

    /// <summary>Replaces the squad; missing entries are skipped, members of another captain move here.</summary>
    public void SetMembers(IEnumerable<FormationFollower?> followers)
    {
        foreach (var m in members) if (m.Captain == this) m.Leave();
        members.Clear();
        foreach (var f in followers)
        {
            if (f == null || f.IsDestroyed || members.Contains(f)) continue;
            members.Add(f);
            f.Join(this, SlotOffset(members.Count - 1));
        }
    }

    /// <summary>Slot <paramref name="index"/> in the captain's local space: a wedge opening backwards.</summary>
    public Vector3 SlotOffset(int index)
    {
        int row = index / 2 + 1;
        float side = index % 2 == 0 ? -1f : 1f;
        return new Vector3(side * Spacing * row, 0f, -Spacing * row);
    }

    protected override void Destroyed()
    {
        foreach (var m in members) if (m.Captain == this) m.Leave();
        members.Clear();
    }
}
