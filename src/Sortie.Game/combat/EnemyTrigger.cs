using Sortie.Engine;

namespace Sortie.Game.Combat;

/// <summary>
/// A scripted enemy's shooting rhythm, standing in for its firing clip's event: while it stands to
/// shoot it calls <see cref="ScriptedEnemy.ShootEvent"/> every <see cref="Interval"/>, flashing its
/// muzzle for a moment. Nothing once it is dead.
/// </summary>
public sealed class EnemyTrigger : Behaviour
{
    private const float FlashTime = 0.06f;

    public float Interval = 0.7f;
    public SceneObject? Flash;
    /// <summary>Turns the enemy to face the player while it shoots (a boss, whose script does not turn it itself).</summary>
    public bool TurnsToPlayer;
    private float next;
    private float flashUntil;
    private ScriptedEnemy? enemy;

    protected override void Started() => enemy = GetComponent<ScriptedEnemy>();

    protected override void Tick()
    {
        bool shooting = enemy != null && !enemy.IsDead && enemy.Shooting;
        Flash?.SetActive(shooting && Clock.Time < flashUntil);
        if (!shooting) return;
        if (TurnsToPlayer) enemy!.FacePlayer();
        if (Clock.Time < next) return;
        next = Clock.Time + Interval;
        flashUntil = Clock.Time + FlashTime;
        enemy!.ShootEvent();
    }
}
