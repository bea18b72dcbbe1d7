namespace Sortie.Scenes.Levels;

/// <summary>
/// One marker of a map. <see cref="Number"/> is a waypoint's place in the order (1 first);
/// <see cref="Group"/> is the letter of the group it belongs to (an enemy or generator asleep
/// until woken, a bomb site whose plant wakes that group), or '\0'.
/// </summary>
public sealed record MapMarker(MarkerKind Kind, CellPos Cell, char Symbol)
{
    public int Number { get; init; }
    public char Group { get; init; }
    public EnemyTraits? Enemy { get; init; }

    public bool HasGroup => Group != '\0';
}
