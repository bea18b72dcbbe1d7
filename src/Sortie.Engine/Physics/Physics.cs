/*
 * Forwards each query, arguments unchanged, to the physics world of the current runtime, so game
 * code needs no reference to that world. It keeps no state of its own, and Mask builds the layer
 * masks that the queries take.
 */
using System.Numerics;

namespace Sortie.Engine.Physics;

/// <summary>The current runtime's queries, for game code: <c>Physics.Raycast(origin, dir, out hit)</c>.</summary>
public static class Physics
{
    /// <summary>
    /// All 32 bits set, one for each layer from 0 to 31.
    /// </summary>
    public const int EveryLayer = ~0;

    /// <summary>
    /// Looked up on every call rather than cached, so queries follow a change of the current
    /// runtime.
    /// </summary>
    private static PhysicsWorld World => GameRuntime.Current.Physics;

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = EveryLayer, QueryTriggers triggers = QueryTriggers.Default, SceneObject? ignore = null) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask, triggers, ignore);

    /// <summary>
    /// The third argument is the distance. An int converts silently to float, so a layer mask
    /// passed there by position would be taken as a length; name it, as in layerMask: mask.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = EveryLayer, QueryTriggers triggers = QueryTriggers.Default) =>
        World.Raycast(origin, direction, maxDistance, layerMask, triggers);

    public static bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit, int layerMask = EveryLayer,
        QueryTriggers triggers = QueryTriggers.Default, SceneObject? ignore = null) =>
        World.Linecast(from, to, out hit, layerMask, triggers, ignore);

    /// <summary>
    /// The two points already bound the line, so the mask comes third here, unlike in Raycast. To
    /// ignore an object, use the overload with a hit and discard it.
    /// </summary>
    public static bool Linecast(Vector3 from, Vector3 to, int layerMask = EveryLayer, QueryTriggers triggers = QueryTriggers.Default) =>
        World.Linecast(from, to, layerMask, triggers);

    public static List<RaycastHit> RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = EveryLayer, QueryTriggers triggers = QueryTriggers.Default, SceneObject? ignore = null) =>
        World.RaycastAll(origin, direction, maxDistance, layerMask, triggers, ignore);

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = EveryLayer, QueryTriggers triggers = QueryTriggers.Default, SceneObject? ignore = null) =>
        World.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, triggers, ignore);

    public static List<RaycastHit> SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = EveryLayer, QueryTriggers triggers = QueryTriggers.Default, SceneObject? ignore = null) =>
        World.SphereCastAll(origin, radius, direction, maxDistance, layerMask, triggers, ignore);

    public static List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask = EveryLayer,
        QueryTriggers triggers = QueryTriggers.Default, SceneObject? ignore = null) =>
        World.OverlapSphere(center, radius, layerMask, triggers, ignore);

    /// <summary>
    /// Takes half sizes: a box 2 wide, 4 high and 2 deep is passed as (1, 2, 1).
    /// </summary>
    public static List<Collider> OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = EveryLayer,
        QueryTriggers triggers = QueryTriggers.Default, SceneObject? ignore = null) =>
        World.OverlapBox(center, halfExtents, rotation, layerMask, triggers, ignore);

    /// <summary>A mask with the given layers set, for the queries' layer masks.</summary>
    public static int Mask(params ReadOnlySpan<int> layers)
    {
        int mask = 0;
        // Layers outside 0 to 31 are skipped because C# uses only the low five bits of the shift
        // count, so 1 << 32 would select layer 0. Mask(0, 3) gives 1 | 8 = 9, repeats change
        // nothing, and no layers give 0.
        foreach (int l in layers) if (l is >= 0 and <= 31) mask |= 1 << l;
        return mask;
    }
}
