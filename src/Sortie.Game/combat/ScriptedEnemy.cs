using Sortie.Engine;
using Sortie.Engine.Animation;
using Sortie.Engine.Audio;
using Sortie.Engine.Navigation;
using Sortie.Fps.Damage;
using Sortie.Fps.Effects;

namespace Sortie.Game.Combat;

/// <summary>
/// What the game's own scripted enemies (the guard <see cref="Soldier"/> and the <see cref="BossAIScript"/>)
/// share: the player they hunt, their figures for following and shooting, awareness, the shot a firing
/// pose calls, keeping an arm's length from the player, and the death that silences and stops them.
/// Each decides in its own Tick when to walk and when to stand and shoot.
/// </summary>
public abstract class ScriptedEnemy : DamageHandler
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

    private Sortie.Agents.Motion.StandOff standOff;

    /// <summary>This frame's choice to stand and shoot; read by the scene's shooting rhythm.</summary>
    public bool Shooting { get; protected set; }

    /// <summary>Unaware until it sees or hears the player (or is hit), then its reaction time; it stands still till then.</summary>
    public EnemyAlertness Alertness { get; } = new();

    protected override void Created()
    {
        base.Created();
        _animator = GetComponent<Animator>() ?? Object.GetComponentInChildren<Animator>();
        _navMeshAgent = GetComponent<NavAgent>();
        Damaged += _ => Alertness.Notice();
    }

    /// <summary>Called by the shooting pose's event: the gun sound, and a hit by chance (less at the first shots).</summary>
    public void ShootEvent()
    {
        EnemyShot.Fire(Object, Source, GunSound, Alertness.NextShotAccuracy(HitAccuracy), DamagePoints, Player);
    }

    /// <summary>Turns to face the player across the ground.</summary>
    public void FacePlayer()
    {
        if (Player == null || Player.IsDestroyed) return;
        var target = Player.Transform.Position;
        var flat = new System.Numerics.Vector3(target.X, Transform.Position.Y, target.Z);
        if (System.Numerics.Vector3.DistanceSquared(flat, Transform.Position) > 1e-6f) Transform.LookAt(flat, System.Numerics.Vector3.UnitY);
    }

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
        Shooting = false;
        if (_navMeshAgent != null) _navMeshAgent.Enabled = false;
        Fall();
        if (GetComponent<SurfaceIdentifier>() is { } surface) Destroy(surface);
    }

    /// <summary>What its own figure does as it dies, after it has stopped.</summary>
    protected virtual void Fall() { }
}
