using System.Numerics;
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

    protected override void Tick()
    {
        var enemy = GetComponent<ScriptedEnemy>();
        bool shooting = enemy != null && !enemy.IsDead && enemy.Shooting;
        Flash?.SetActive(shooting && Clock.Time < flashUntil);
        if (!shooting) return;
        if (TurnsToPlayer) Face(enemy!.Player);
        if (Clock.Time < next) return;
        next = Clock.Time + Interval;
        flashUntil = Clock.Time + FlashTime;
        enemy!.ShootEvent();
    }

    private void Face(SceneObject? player)
    {
        if (player == null || player.IsDestroyed) return;
        var target = player.Transform.Position;
        var flat = new Vector3(target.X, Transform.Position.Y, target.Z);
        if (Vector3.DistanceSquared(flat, Transform.Position) > 1e-6f) Transform.LookAt(flat, Vector3.UnitY);
    }
}
