namespace Sortie.Scenes.Levels;

/// <summary>What stands on a map cell, before any marker placed there.</summary>
public enum MapTerrain
{
    /// <summary>Outside the level: nothing is built, nothing walks.</summary>
    Void,
    Floor,
    Wall,
    Glass,
    /// <summary>Glowing coolant: drawn, not walkable, does not block sight.</summary>
    Pool,
    /// <summary>A grating bridge over a pool: walkable.</summary>
    Catwalk,
    /// <summary>A crate about waist high: blocks walking, a crouching body hides behind it.</summary>
    LowCover,
    /// <summary>A pillar to the ceiling: blocks walking and sight.</summary>
    Pillar,
    /// <summary>Decor that blocks walking (consoles, barrels, tree trunks).</summary>
    Prop,
}

public static class MapTerrainFacts
{
    public static bool IsWalkable(this MapTerrain t) => t is MapTerrain.Floor or MapTerrain.Catwalk;

    /// <summary>Terrain that gets a static collider.</summary>
    public static bool IsSolid(this MapTerrain t) => t is MapTerrain.Wall or MapTerrain.Glass or MapTerrain.LowCover or MapTerrain.Pillar or MapTerrain.Prop;
}
