using Sortie.Agents.Brain;
using Sortie.Agents.Health;
using Sortie.Engine;

namespace Sortie.Agents.Death;

/// <summary>
/// An agent's death sequence, run once by its health when the health is used up, in this order:
/// 1. the body's death: limbs go limp, death colliders switch on, aiming, animation and gun switch
///    off, the health switches off;
/// 2. the game's gun drop (<see cref="IAgentGunDrop"/>, then <see cref="AgentHooks.GunDrop"/>);
/// 3. the game's death sound (<see cref="IAgentDeathSound"/>, then <see cref="AgentHooks.DeathSound"/>);
/// 4. when the agent has a brain that is switched on, the brain's end: idle and combat behaviours
///    stop, "OnAIDeath" is sent to the agent's object, the body is removed after
///    <see cref="BodyRemovalDelay"/>, the game's notice runs (<see cref="IAgentDeathNotice"/>, then
///    <see cref="AgentHooks.AgentDied"/>) and the agent's object is destroyed at the frame's end;
/// 5. the health switches off.
/// </summary>
public sealed class AgentDeath : Behaviour
{
    /// <summary>The body (limbs, hit boxes, animator); it outlives the agent's object by the removal delay.</summary>
    public SceneObject? Body { get; set; }

    /// <summary>Colliders switched on at death (the corpse's own, off while the agent lives).</summary>
    public List<Behaviour> DeathColliders { get; } = new();

    public float BodyRemovalDelay { get; set; } = 10f;

    public bool HasRun { get; private set; }

    /// <summary>Called by <see cref="AgentHealth"/> when damage used the health up; runs once.</summary>
    public void Run()
    {
        if (HasRun) return;
        HasRun = true;
        Runtime.Log.Write($"{Name}: death");
        var hooks = AgentHooks.Current;
        Guarded("body death", BodyDeath);
        foreach (var drop in GetComponents<IAgentGunDrop>()) Guarded("gun drop", () => drop.DropGun(this));
        Guarded("gun drop", () => hooks.RaiseGunDrop(this));
        foreach (var sound in GetComponents<IAgentDeathSound>()) Guarded("death sound", () => sound.PlayDeathSound(this));
        Guarded("death sound", () => hooks.RaiseDeathSound(this));
        var brain = GetComponent<AgentBrain>();
        if (brain != null && brain.Enabled) Guarded("brain end", () => brain.EndOnDeath(this));
        SwitchOffHealth();
    }

    private void BodyDeath()
    {
        if (Body != null)
            foreach (var limb in Body.GetComponentsInChildren<IRagdoll>(true)) limb.GoLimp();
        foreach (var c in DeathColliders) c.Enabled = true;
        foreach (var part in DeathParts.SwitchedOff(Object, Body))
        {
            if (part is Animation.AgentAnimation animation) animation.StopForGood();
            else part.Enabled = false;
        }
        SwitchOffHealth();
    }

    private void SwitchOffHealth()
    {
        var health = GetComponent<AgentHealth>();
        if (health != null) health.Enabled = false;
    }

    /// <summary>Called by the brain's end: the body leaves the agent's object and goes after the delay.</summary>
    internal void ScheduleBodyRemoval()
    {
        if (Body == null || Body.IsDestroyed) return;
        if (Body.Parent != null && IsInside(Body, Object)) Body.SetParent(null);
        Body.Destroy(BodyRemovalDelay);
    }

    internal void NotifyGame()
    {
        foreach (var n in GetComponents<IAgentDeathNotice>()) Guarded("death notice", () => n.AgentDied(this));
        Guarded("death notice", () => AgentHooks.Current.RaiseAgentDied(this));
    }

    private static bool IsInside(SceneObject child, SceneObject root)
    {
        for (var o = child.Parent; o != null; o = o.Parent) if (o == root) return true;
        return false;
    }

    // A faulty hook must not leave the agent half dead: log it and go on with the next step.
    private void Guarded(string step, Action action)
    {
        try { action(); }
        catch (Exception e) { Runtime.Log.Write($"{Name}: {step} failed: {e}"); }
    }
}
