using Sortie.Engine;
using Sortie.Engine.Physics;

namespace Sortie.Game.Combat;

/// <summary>On an agent: at its death the gun falls from its hands and lies for <see cref="WeaponDestroyerTime"/> seconds.</summary>
public sealed class EnemyController : Behaviour
{
    public SceneObject? enemyWeapon;
    public int WeaponDestroyerTime = 60;
    public SceneObject? Enemy;
    public SceneObject? Weapon;

    public void DropEnemyGun()
    {
        if (Weapon?.GetComponent<BoxCollider>() is { } box) box.Enabled = true;
        if (enemyWeapon != null)
        {
            if (enemyWeapon.GetComponent<Body>() is { } body) body.IsKinematic = false;
            enemyWeapon.SetParent(null);
            DestroyEnemyWeapon();
        }
        if (Enemy != null) ChangeLayers(Enemy, 0);
        if (Weapon != null) ChangeLayers(Weapon, 0);
    }

    public void DestroyEnemyWeapon() => enemyWeapon?.Destroy(WeaponDestroyerTime);

    /// <summary>Sets the layer of <paramref name="obj"/> and of everything under it.</summary>
    public static void ChangeLayers(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        foreach (var child in obj.Children) ChangeLayers(child, layer);
    }
}
