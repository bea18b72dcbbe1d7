namespace Sortie.Scenes.Levels;

/// <summary>The objectives and set pieces a row promises; the lint checks that its map carries each of them.</summary>
[Flags]
public enum LevelObjectives
{
    None = 0,
    /// <summary>Level 1's opening camera path and tutorial screen.</summary>
    Tutorial = 1 << 0,
    Waypoints = 1 << 1,
    BombSites = 1 << 2,
    DoorZone = 1 << 3,
    Key = 1 << 4,
    /// <summary>A detection volume that wakes a sleeping group.</summary>
    Detection = 1 << 5,
    /// <summary>A group woken by planting a bomb.</summary>
    Ambush = 1 << 6,
    Generators = 1 << 7,
    Squad = 1 << 8,
    /// <summary>The walking boss of its own script (does not count).</summary>
    Boss = 1 << 9,
    /// <summary>The robot boss, an agent that dissolves (counts).</summary>
    RobotBoss = 1 << 10,
    Helicopter = 1 << 11,
}
