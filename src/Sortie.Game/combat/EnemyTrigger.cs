using Sortie.Engine;

namespace Sortie.Game.Combat;

/// <summary>The guard's shooting rhythm: the shot event of its firing pose, every interval while it stands to shoot.</summary>
public sealed class SoldierTrigger : Behaviour
{
    public float Interval = 0.7f;
    public SceneObject? Flash;
    private float next;

    protected override void Tick()
    {
        var soldier = GetComponent<Soldier>();
        if (soldier == null || soldier.IsDead) { Flash?.SetActive(false); return; }
        Flash?.SetActive(soldier.Shooting && Clock.Time < next - Interval + 0.06f);
        if (!soldier.Shooting || Clock.Time < next) return;
        next = Clock.Time + Interval;
        soldier.ShootEvent();
    }
}
