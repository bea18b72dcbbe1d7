using Sortie.Engine;

namespace Sortie.Scenes.Levels;

/// <summary>
/// What a marker object of a built level stands for (start, waypoint, bomb site, door zone …),
/// read by the mission code that turns markers into live objects. It does nothing by itself.
/// </summary>
public sealed class LevelMarker : Behaviour
{
    public MarkerKind Kind { get; set; }

    /// <summary>The map cell it was placed from (the lowest cell of a zone of several).</summary>
    public CellPos Cell { get; set; }

    /// <summary>A waypoint's place in the order (1 first), a bomb site's number; otherwise 0.</summary>
    public int Number { get; set; }

    /// <summary>The group letter it wakes (a detection volume, a bomb site's ambush) or belongs to; '\0' for none.</summary>
    public char Group { get; set; }
}
