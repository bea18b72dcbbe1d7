using System.Numerics;
using Sortie.Engine;

namespace Sortie.Game.Combat;

/// <summary>
/// The script boss's shooting rhythm, standing in for its firing clip's event: while the boss stands
/// to shoot it turns to the player and calls <see cref="ScriptedEnemy.ShootEvent"/> every
/// <see cref="Interval"/>, flashing its muzzle. Nothing once the boss is dead.
/// </summary>
public sealed class BossGunner : Behaviour
{
    private const float FlashTime = 0.06f;

    public float Interval = 0.6f;
    public SceneObject? Flash;
    private float next;
    private float flashUntil;

    protected override void Tick()
    {
        var boss = GetComponent<BossAIScript>();
        bool alive = boss != null && !boss.IsDead;
        Flash?.SetActive(alive && Clock.Time < flashUntil);
        if (!alive || !boss!.Shooting) return;
        Face(boss);
        if (Clock.Time < next) return;
        next = Clock.Time + Interval;
        flashUntil = Clock.Time + FlashTime;
        boss.ShootEvent();
    }

    private void Face(BossAIScript boss)
    {
        if (boss.Player == null || boss.Player.IsDestroyed) return;
        var target = boss.Player.Transform.Position;
        var flat = new Vector3(target.X, Transform.Position.Y, target.Z);
        if (Vector3.DistanceSquared(flat, Transform.Position) > 1e-6f) Transform.LookAt(flat, Vector3.UnitY);
    }
}
