using System.Collections;
using Sortie.Agents.Health;
using Sortie.Engine;
using Sortie.Engine.Animation;
using Sortie.Engine.Physics;
using Sortie.Engine.Rendering;

namespace Sortie.Game.Combat;

/// <summary>
/// The robot model of a boss whose fighting body is an agent: when the agent's health is used up it
/// switches its collider off and plays the robot's "Die"; the clip's event calls
/// <see cref="StartDissolving"/>, which sets off <see cref="Blast"/> (an effect only) and runs "_Progress"
/// of the material from 1 down to 0.
/// </summary>
public sealed class RoboticBossWrapper : Behaviour
{
    public const string DieTrigger = "Die";
    public const float DissolveStep = 0.01f;

    public Material? m_;
    public CapsuleCollider? capsuleCol;
    public SceneObject? enemyController;
    /// <summary>Copied at the robot's core as it starts to dissolve; may be null.</summary>
    public SceneObject? Blast;
    public bool isOnce;
    public bool isDie;

    private AgentHealth? health;
    private bool blasted;

    protected override void Started()
    {
        m_?.SetFloat(Material.Progress, 1f);
        health = enemyController?.GetComponent<AgentHealth>();
    }

    // The agent's object is destroyed in the frame of its death; its health keeps the last value.
    protected override void Tick()
    {
        if (health == null || health.Health > 0f || isOnce) return;
        if (capsuleCol != null) capsuleCol.Enabled = false;
        if (GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = true;
            animator.SetTrigger(DieTrigger);
        }
        isOnce = true;
    }

    /// <summary>Called by the event at the end of the robot's death animation.</summary>
    public void StartDissolving()
    {
        if (Blast != null && !blasted)
        {
            blasted = true;
            SceneObject.Instantiate(Blast, Transform.Position + new System.Numerics.Vector3(0f, 1.2f, 0f), System.Numerics.Quaternion.Identity);
            Mission.LevelManagerScript.instance?.PlayExplosionSoundEffect();
        }
        StartRoutine(DisolvingBoss());
    }

    /// <summary>Lowers "_Progress" by 0.01 after each wait of 0.01 s until it is below 0.</summary>
    public IEnumerator DisolvingBoss()
    {
        while (m_ != null && m_.GetFloat(Material.Progress) > 0f)
        {
            Log.Line("Disolving");
            yield return Wait.Seconds(DissolveStep);
            float progress = m_.GetFloat(Material.Progress) - DissolveStep;
            m_.SetFloat(Material.Progress, progress);
            if (progress < 0f) yield break;
        }
    }

    // The material may be shared: whoever shows it next starts whole.
    protected override void Deactivated() => m_?.SetFloat(Material.Progress, 1f);
}
