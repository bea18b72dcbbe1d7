using Sortie.Agents.Combat;
using Sortie.Agents.Death;
using Sortie.Engine;

namespace Sortie.Agents;

/// <summary>
/// Hooks of every agent in the running game, for game code that serves all agents at once (a
/// scene's sound manager, the level's enemy count). Each runs in the same slot as the matching
/// interface found on the agent's own object, right after it. Cleared with <see cref="Clear"/>.
/// </summary>
public sealed class AgentHooks
{
    private static readonly RuntimeStatic<AgentHooks> current = new();

    /// <summary>The hooks of the running game, made on first use.</summary>
    public static AgentHooks Current => current.Value ??= new AgentHooks();

    /// <summary>Each shot of a gun that has a shot clip: the game's sound in place of the clip.</summary>
    public event Action<AgentGun>? ShotSound;
    public event Action<AgentDeath>? GunDrop;
    public event Action<AgentDeath>? DeathSound;
    public event Action<AgentDeath>? AgentDied;

    public bool HasShotSound => ShotSound != null;

    internal void RaiseShotSound(AgentGun gun) => ShotSound?.Invoke(gun);
    internal void RaiseGunDrop(AgentDeath d) => GunDrop?.Invoke(d);
    internal void RaiseDeathSound(AgentDeath d) => DeathSound?.Invoke(d);
    internal void RaiseAgentDied(AgentDeath d) => AgentDied?.Invoke(d);

    public void Clear()
    {
        ShotSound = null;
        GunDrop = null;
        DeathSound = null;
        AgentDied = null;
    }
}
