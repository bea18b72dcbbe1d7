using Sortie.Engine;

namespace Sortie.Game.Combat;

/// <summary>
/// A simple enemy: chases the player on the navigation grid, stands to shoot when close and in sight,
/// and falls when its health runs out. Its death does not lower the level's enemy count.
/// </summary>
public sealed class Soldier : ScriptedEnemy
{
    public Transform? head;

    /// <summary>A new path is planned when the goal has moved this far, or this long after the last.</summary>
    public const float ReplanDistance = 0.3f, ReplanInterval = 0.2f;

    private System.Numerics.Vector3 plannedGoal;
    private float replanIn;

    protected override void Tick()
    {
        if (Player == null || Player.IsDestroyed) return;
        bool sight = SeesPlayer();
        if (!IsDead && !Alertness.Update(Transform, Player, sight, FollowDistance, DeltaTime)) { HoldStill(); return; }
        var target = Player.Transform.Position;
        FacePlayer();
        if (_navMeshAgent == null || !_navMeshAgent.Enabled) return;
        float d = System.Numerics.Vector3.Distance(target, Transform.Position);
        Shooting = Decide(d, sight, Runtime.Random.Value());
        Steer(d < FollowDistance && !Shooting ? target : Transform.Position);
        _animator?.SetBool("Shoot", Shooting);
        _animator?.SetBool("Run", d < FollowDistance);
    }

    /// <summary>Whether to stand and shoot this frame, for distance <paramref name="d"/> and a draw <paramref name="r"/> in 0..1.</summary>
    public bool Decide(float d, bool sight, float r) =>
        d < FollowDistance && r > 1f - AttackProbability && sight && d < AttackDistance;

    private bool SeesPlayer() => EnemyAlertness.LineToPlayer((head ?? Transform).Position, Player!, Object);

    // Unaware, or still taking the player in: no chase, no shot; noticing, it turns to the player.
    private void HoldStill()
    {
        Shooting = false;
        if (Alertness.Awareness.IsNoticing) FacePlayer();
        if (_navMeshAgent is { Enabled: true }) Steer(Transform.Position);
        _animator?.SetBool("Shoot", false);
        _animator?.SetBool("Run", false);
    }

    // Planning a path every frame toward a player who has moved a few centimetres was this guard's
    // largest cost; the walk is the same with a goal that lags the player by a step at most.
    private void Steer(System.Numerics.Vector3 goal)
    {
        replanIn -= DeltaTime;
        if (replanIn > 0f && System.Numerics.Vector3.DistanceSquared(goal, plannedGoal) < ReplanDistance * ReplanDistance) return;
        plannedGoal = goal;
        replanIn = ReplanInterval;
        _navMeshAgent!.SetDestination(goal);
    }

    protected override void Fall()
    {
        _animator?.SetBool("IsFollow", false);
        _animator?.SetBool("Attack", false);
        _animator?.SetTrigger("Die");
    }
}
