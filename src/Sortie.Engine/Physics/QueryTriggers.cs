namespace Sortie.Engine.Physics;

/// <summary>Whether a query reports trigger colliders.</summary>
public enum QueryTriggers
{
    /// <summary>As <see cref="PhysicsWorld.QueriesIncludeTriggers"/> says (off unless the game turns it on).</summary>
    Default,
    Skip,
    Include,
}
