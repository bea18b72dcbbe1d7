using System.Numerics;

namespace Sortie.Engine.Physics;

/// <summary>
/// Where a ray or a sweep met a collider: the point on its surface, the outward surface normal and
/// the distance travelled along the (unit) direction. <see cref="Collider"/> is null for a miss.
/// </summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject Object => Collider.Object;
    public Transform Transform => Collider.Transform;
    public Body? Body => Collider.Body;
}
