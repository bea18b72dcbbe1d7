using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Physics;

namespace Sortie.Fps.Weapons;

/// <summary>Sends a grenade or a shell on its way: a copy of the template, or a plain physical ball made from the data.</summary>
public static class ProjectileLauncher
{
    /// <summary>How far ahead of the aim's origin the projectile appears, clear of the thrower.</summary>
    public const float SpawnDistance = 0.7f;

    public static Projectile Launch(SceneObject? template, ProjectileInfo info, AimRay aim, Vector3 velocity)
    {
        var position = aim.Origin + aim.Direction * SpawnDistance;
        var rotation = MathUtil.LookRotation(aim.Direction);
        var obj = template != null ? SceneObject.Instantiate(template, position, rotation) : MakeBall(info, position, rotation);
        var projectile = obj.GetComponent<Projectile>() ?? obj.AddComponent<Projectile>();
        projectile.Info = info;
        projectile.Attacker = aim.Attacker;
        projectile.SetVelocity(velocity);
        return projectile;
    }

    // A ball that bounces with the data's bounciness. Continuous detection stays off: with it on the
    // engine's contacts lose the bounce; a thrown grenade is too slow to tunnel through a wall anyway.
    private static SceneObject MakeBall(ProjectileInfo info, Vector3 position, Quaternion rotation)
    {
        var obj = new SceneObject("Projectile");
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation;
        obj.AddComponent<SphereCollider>(c => c.Radius = info.Radius);
        obj.AddComponent<Body>(b =>
        {
            b.Mass = 0.4f;
            b.Restitution = info.Bounciness;
            b.Damping = 0.05f;
        });
        return obj;
    }
}
