using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Engine.Rendering;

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
            var body = enemyWeapon.GetComponent<Body>() ?? GiveBody(enemyWeapon);
            body.IsKinematic = false;
            enemyWeapon.SetParent(null);
            DestroyEnemyWeapon();
        }
        if (Enemy != null) ChangeLayers(Enemy, 0);
        if (Weapon != null) ChangeLayers(Weapon, 0);
    }

    // The agents' guns are built without a body (one on every living soldier's gun would be moved
    // with its hands each physics step for nothing), so at the drop the gun gets a box round its
    // model and a light body; it hung in the air where the hands let it go before.
    private static Body GiveBody(SceneObject gun)
    {
        Bounds? model = null;
        foreach (var r in gun.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Mesh == null || r.Object.Parent != gun) continue;
            var b = r.Mesh.Bounds;
            var local = new Bounds(b.Center + r.Transform.LocalPosition, b.Size);
            model = model is { } m ? m.Encapsulate(local) : local;
        }
        var box = model ?? new Bounds(new System.Numerics.Vector3(0f, 0f, 0.2f), new System.Numerics.Vector3(0.08f, 0.2f, 0.7f));
        gun.AddComponent<BoxCollider>(c => { c.Center = box.Center; c.Size = box.Size; });
        return gun.AddComponent<Body>(b => { b.Mass = 3f; b.Friction = 0.8f; b.Damping = 0.1f; });
    }

    public void DestroyEnemyWeapon() => enemyWeapon?.Destroy(WeaponDestroyerTime);

    /// <summary>Sets the layer of <paramref name="obj"/> and of everything under it.</summary>
    public static void ChangeLayers(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        foreach (var child in obj.Children) ChangeLayers(child, layer);
    }
}
