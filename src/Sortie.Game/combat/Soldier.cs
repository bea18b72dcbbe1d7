using Sortie.Engine;
using Sortie.Engine.Animation;
using Sortie.Engine.Audio;
using Sortie.Engine.Navigation;
using Sortie.Fps.Damage;
using Sortie.Fps.Effects;

namespace Sortie.Game.Combat;

/// <summary>
/// A simple enemy: chases the player on the navigation grid, stands to shoot when close and in sight,
/// and falls when its health runs out. Its death does not lower the level's enemy count.
/// </summary>
public sealed class Soldier : DamageHandler
{
    public Animator? _animator;
    public NavAgent? _navMeshAgent;
    public SceneObject? Player;
    public float AttackDistance = 10f;
    public float FollowDistance = 20f;
    public float AttackProbability = 0.5f;
    public float HitAccuracy = 0.5f;
    public float DamagePoints = 2f;
    public AudioClip? GunSound;
    /// <summary>The nearest it comes to the player: the player's body blocks it.</summary>
    public float ArmLength = 1.2f;
    public Transform? head;

    /// <summary>The last frame's choice to stand and shoot.</summary>
    public bool Shooting { get; private set; }

    /// <summary>Unaware until it sees or hears the player (or is hit), then its reaction time; it stands still till then.</summary>
    public EnemyAlertness Alertness { get; } = new();

    protected override void Created()
    {
        base.Created();
        _animator = GetComponent<Animator>() ?? Object.GetComponentInChildren<Animator>();
        _navMeshAgent = GetComponent<NavAgent>();
        Damaged += _ => Alertness.Notice();
    }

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
        _navMeshAgent.SetDestination(d < FollowDistance && !Shooting ? target : Transform.Position);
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
        if (_navMeshAgent is { Enabled: true }) _navMeshAgent.SetDestination(Transform.Position);
        _animator?.SetBool("Shoot", false);
        _animator?.SetBool("Run", false);
    }

    private void FacePlayer()
    {
        var target = Player!.Transform.Position;
        var flat = new System.Numerics.Vector3(target.X, Transform.Position.Y, target.Z);
        if (System.Numerics.Vector3.DistanceSquared(flat, Transform.Position) > 1e-6f) Transform.LookAt(flat, System.Numerics.Vector3.UnitY);
    }

    /// <summary>Called by the shooting animation's event: the gun sound, and a hit by chance (less at the first shots).</summary>
    public void ShootEvent()
    {
        EnemyShot.Fire(Object, Source, GunSound, Alertness.NextShotAccuracy(HitAccuracy), DamagePoints, Player);
    }

    private Sortie.Agents.Motion.StandOff standOff;

    protected override void LateTick()
    {
        if (_navMeshAgent is { Enabled: true }) standOff.Keep(Transform, ArmLength);
    }

    protected override void Die()
    {
        if (!IsActiveAndEnabled) return;
        if (Source != null)
        {
            EnemyShot.MatchPitchToTime(Source);
            PlayDeathSound();
        }
        if (_navMeshAgent != null) _navMeshAgent.Enabled = false;
        _animator?.SetBool("IsFollow", false);
        _animator?.SetBool("Attack", false);
        _animator?.SetTrigger("Die");
        if (GetComponent<SurfaceIdentifier>() is { } surface) Destroy(surface);
    }
}
