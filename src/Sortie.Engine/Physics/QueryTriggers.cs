namespace Sortie.Engine.Physics;

/// <summary>Whether a query reports trigger colliders.</summary>
public enum QueryTriggers
{
    /// <summary>As <see cref="PhysicsWorld.QueriesHitTriggers"/> says (off unless the game turns it on).</summary>
    UseGlobal,
    Ignore,
    Collide,
}
