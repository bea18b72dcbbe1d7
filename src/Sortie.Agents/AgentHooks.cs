using Sortie.Agents.Combat;
using Sortie.Agents.Death;
using Sortie.Engine;

namespace Sortie.Agents;

/// <summary>
/// The one way game code hears of every agent's shots, hits and deaths (a scene's sound manager,
/// the level's enemy count, a gun drop, a boss bar): events of the running game, raised in the
/// slots that <see cref="AgentDeath"/> and <see cref="AgentGun"/> name. Cleared with <see cref="Clear"/>.
/// </summary>
public sealed class AgentHooks
{
    private static readonly RuntimeStatic<AgentHooks> current = new();

    /// <summary>The hooks of the running game, made on first use.</summary>
    public static AgentHooks Current => current.Value ??= new AgentHooks();

    /// <summary>Each shot of a gun that has a shot clip: the game's sound in place of the clip.</summary>
    public event Action<AgentGun>? ShotSound;
    /// <summary>A gun began reloading (its magazine ran dry).</summary>
    public event Action<AgentGun>? Reloading;
    /// <summary>Death step 2: the agent's gun leaves its hands.</summary>
    public event Action<AgentDeath>? GunDrop;
    /// <summary>Death step 3: the death sound.</summary>
    public event Action<AgentDeath>? DeathSound;
    /// <summary>Death step 4, only for an agent whose brain was switched on: the agent counts as killed.</summary>
    public event Action<AgentDeath>? AgentDied;

    public bool HasShotSound => ShotSound != null;

    internal void RaiseShotSound(AgentGun gun) => ShotSound?.Invoke(gun);
    internal void RaiseReloading(AgentGun gun) => Reloading?.Invoke(gun);
    internal void RaiseGunDrop(AgentDeath d) => GunDrop?.Invoke(d);
    internal void RaiseDeathSound(AgentDeath d) => DeathSound?.Invoke(d);
    internal void RaiseAgentDied(AgentDeath d) => AgentDied?.Invoke(d);

    public void Clear()
    {
        ShotSound = null;
        Reloading = null;
        GunDrop = null;
        DeathSound = null;
        AgentDied = null;
    }
}
