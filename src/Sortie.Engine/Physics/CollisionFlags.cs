namespace Sortie.Engine.Physics;

/// <summary>What a character's capsule touched during a move.</summary>
[Flags]
public enum CollisionFlags
{
    None = 0,
    Walls = 1,
    Ceiling = 2,
    Ground = 4,
}
