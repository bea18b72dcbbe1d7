using Sortie.Agents.Health;
using Sortie.Engine;
using Sortie.Engine.Rendering;

namespace Sortie.Game.Combat;

/// <summary>A bar over an agent: its share of the health it started with, turned to the player.</summary>
public sealed class HeathBarControler : Behaviour
{
    public SceneObject? healthCanvas;
    /// <summary>A world-space bar scaled along X by the share left.</summary>
    public MeshRenderer? healthBar;
    public float maxHealth;

    private AgentHealth? health;

    protected override void Started()
    {
        health = GetComponentInParent<AgentHealth>();
        maxHealth = health?.Health ?? 0f;
    }

    protected override void Tick()
    {
        if (healthCanvas == null || !healthCanvas.ActiveInHierarchy || healthBar == null || health == null || maxHealth <= 0f) return;
        var scale = healthBar.Transform.LocalScale;
        healthBar.Transform.LocalScale = scale with { X = MathUtil.Clamp01(health.Health / maxHealth) };
        if (SceneObject.FindWithTag("Player") is { } player)
            healthCanvas.Transform.LookAt(player.Transform.Position + new System.Numerics.Vector3(0f, 1.6f, 0f), System.Numerics.Vector3.UnitY);
    }
}
