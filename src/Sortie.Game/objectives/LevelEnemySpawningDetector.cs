using Sortie.Engine;
using Sortie.Engine.Physics;

namespace Sortie.Game.Objectives;

/// <summary>A detection volume: the player walking in wakes its sleeping group, once; the volume then goes.</summary>
public sealed class LevelEnemySpawningDetector : Behaviour
{
    /// <summary>The scene object that holds the group to wake.</summary>
    public SceneObject? enemies;

    protected override void TriggerEntered(Collider other)
    {
        if (other.Object.Tag != BombAdjuster.PlayerTag) return;
        if (enemies != null && !enemies.ActiveSelf) enemies.SetActive(true);
        Object.Destroy();
    }
}
