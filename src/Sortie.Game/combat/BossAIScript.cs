using System.Numerics;
using Sortie.Engine;

namespace Sortie.Game.Combat;

/// <summary>
/// A boss of its own script: walks toward the player within <see cref="ScriptedEnemy.FollowDistance"/>, stops to
/// shoot within <see cref="ScriptedEnemy.AttackDistance"/> by a draw each frame, and stands beyond; before it has
/// noticed the player (<see cref="ScriptedEnemy.Alertness"/>) it stands idle. Its animator
/// is driven by the triggers "Walk" and "Idle"; it has no sight test. Its death does not lower the
/// level's enemy count, and no death animation is fired from code.
/// </summary>
public sealed class BossAIScript : ScriptedEnemy
{
    public const string WalkState = "Walk";
    public const string IdleState = "Idle";

    public float dist;

    /// <summary>Where the boss looks from to notice the player (its head); its fight has no sight test.</summary>
    public Transform? eye;

    public BossAIScript() => ArmLength = 2.2f;

    protected override void Tick()
    {
        if (_navMeshAgent == null || !_navMeshAgent.Enabled) return;
        if (Player == null || Player.IsDestroyed) return;
        if (!Noticed()) return;
        var target = Player.Transform.Position;
        dist = Vector3.Distance(target, Transform.Position);
        bool shoot = false;
        bool follow = dist <= FollowDistance;
        if (follow)
        {
            Log.Line("W");
            TriggerWalk();
            float r = Runtime.Random.Value();
            if (r > 1f - AttackProbability && dist < AttackDistance)
            {
                shoot = true;
                TriggerIdle();
            }
            _navMeshAgent.SetDestination(target);
        }
        else
        {
            Log.Line("I");
            TriggerIdle();
        }
        Log.Line("Follow " + follow + " Shoot " + shoot);
        Shooting = shoot;
        if (!follow || shoot) StandStill();
    }

    // Before it is aware the boss stands idle: no walk, no shot.
    private bool Noticed()
    {
        if (Alertness.IsAware) return true;
        bool sees = EnemyAlertness.LineToPlayer((eye ?? Transform).Position, Player!, Object);
        if (Alertness.Update(Transform, Player!, sees, FollowDistance, DeltaTime)) return true;
        Shooting = false;
        StandStill();
        return false;
    }

    private void StandStill()
    {
        _navMeshAgent!.SetDestination(Transform.Position);
        _navMeshAgent.IsStopped = false;
    }

    /// <summary>Fires "Walk" unless layer 0 already plays the walk.</summary>
    public void TriggerWalk()
    {
        if (_animator == null) return;
        if (!_animator.GetCurrentStateInfo(0).IsName(WalkState)) _animator.SetTrigger(WalkState);
    }

    /// <summary>Fires "Idle" unless layer 0 already plays the idle.</summary>
    public void TriggerIdle()
    {
        Log.Line("Idle_ ");
        if (_animator == null || _animator.GetCurrentStateInfo(0).IsName(IdleState)) return;
        Log.Line("Idle");
        _animator.SetTrigger(IdleState);
    }
}
