using System.Numerics;
using Sortie.Agents.Brain;
using Sortie.Agents.Health;
using Sortie.Engine;

namespace Sortie.Agents.Death;

/// <summary>
/// An agent's death sequence, run once by its health when the health is used up, in this order:
/// 1. the body's death: limbs go limp, death colliders switch on, aiming, animation and gun switch
///    off, the health switches off;
/// 2. the game's gun drop (<see cref="AgentHooks.GunDrop"/>);
/// 3. the game's death sound (<see cref="AgentHooks.DeathSound"/>);
/// 4. when the agent has a brain that is switched on: the brain stops its behaviours, "OnAIDeath"
///    is sent to the agent's object, the body is removed after <see cref="BodyRemovalDelay"/>, the
///    game hears of the kill (<see cref="AgentHooks.AgentDied"/>) and the agent's object is
///    destroyed at the frame's end;
/// 5. the health switches off.
/// Each step is guarded: a faulty hook is logged and the next step runs.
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
        Log.Line($"{Name}: death");
        var hooks = AgentHooks.Current;
        Guarded("body death", BodyDeath);
        Guarded("gun drop", () => hooks.RaiseGunDrop(this));
        // After the drop: what the game let fall is no longer under the agent.
        Guarded("rifle left in the hands", () => { foreach (var r in GetComponentsInChildren<Animation.FallenRifle>(true)) r.Hide(); });
        Guarded("death sound", () => hooks.RaiseDeathSound(this));
        var brain = GetComponent<AgentBrain>();
        if (brain != null && brain.Enabled) EndOfAgent(brain, hooks);
        SwitchOffHealth();
    }

    private void EndOfAgent(AgentBrain brain, AgentHooks hooks)
    {
        Guarded("brain stop", brain.StopOnDeath);
        Object.Send("OnAIDeath", null, requireReceiver: false);
        Guarded("body removal", ScheduleBodyRemoval);
        Guarded("death notice", () => hooks.RaiseAgentDied(this));
        Object.Destroy();
    }

    private void BodyDeath()
    {
        if (Body != null)
        {
            var knock = GetComponent<AgentHealth>()?.LastHit?.Direction ?? Vector3.Zero;
            foreach (var limb in Body.GetComponentsInChildren<IRagdoll>(true)) limb.GoLimp(knock);
        }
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

    // The body leaves the agent's object and goes after the delay.
    private void ScheduleBodyRemoval()
    {
        if (Body == null || Body.IsDestroyed) return;
        if (Body.Parent != null && IsInside(Body, Object)) Body.SetParent(null);
        Body.Destroy(BodyRemovalDelay);
    }

    private static bool IsInside(SceneObject child, SceneObject root)
    {
        for (var o = child.Parent; o != null; o = o.Parent) if (o == root) return true;
        return false;
    }

    private void Guarded(string step, Action action)
    {
        try { action(); }
        catch (Exception e) { Log.Line($"{Name}: {step} failed: {e}"); }
    }
}
