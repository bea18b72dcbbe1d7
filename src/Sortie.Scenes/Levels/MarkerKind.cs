namespace Sortie.Scenes.Levels;

/// <summary>The things a map places besides its terrain; the mission code turns them into live objects.</summary>
public enum MarkerKind
{
    PlayerStart,
    Waypoint,
    BombSite,
    DetonationPoint,
    DoorZone,
    Key,
    Generator,
    Enemy,
    Helicopter,

    /// <summary>A group's detection volume; it comes from the [groups] overlay, not from a grid character.</summary>
    DetectionVolume,
}
