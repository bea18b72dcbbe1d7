namespace Sortie.Scenes.Levels;

/// <summary>
/// One kind of box the builder makes from map cells: which terrain, between which heights
/// (<see cref="Top"/> below 0 means "the map's wall height"), merged into long boxes or one per
/// cell, and drawn shrunk by an inset (a fraction of the cell) so that crates read as crates.
/// </summary>
internal sealed record BlockLayer(string Name, MapTerrain[] Terrain, float Bottom, float Top, bool PerCell = false, float Inset = 0f)
{
    public const float WallTop = -1f;
    public const float CoverHeight = 1.0f;
    public const float PropHeight = 1.2f;
    public const float GroundDepth = 0.5f;
    public const float WaterTop = -0.3f;

    public bool Holds(MapTerrain t) => Terrain.Contains(t);

    public float TopFor(LevelMap map) => Top == WallTop ? map.WallHeight : Top;

    /// <summary>
    /// Every built cell but water (its rail stands in) gets ground under it, walls and glass too: with none under a wall, a
    /// grenade rolling into the foot of one slipped between the floor's box and the wall's and fell for ever.
    /// </summary>
    public static readonly BlockLayer Ground = new("Ground",
        [MapTerrain.Floor, MapTerrain.Wall, MapTerrain.Glass, MapTerrain.Catwalk, MapTerrain.LowCover, MapTerrain.Pillar, MapTerrain.Prop], -GroundDepth, 0f);

    /// <summary>Walls, glass and pillars block walking, shots and sight to the ceiling.</summary>
    public static readonly BlockLayer Tall = new("Tall", [MapTerrain.Wall, MapTerrain.Glass, MapTerrain.Pillar], 0f, WallTop);
    public static readonly BlockLayer Cover = new("Cover", [MapTerrain.LowCover], 0f, CoverHeight);
    public static readonly BlockLayer Props = new("Props", [MapTerrain.Prop], 0f, PropHeight);

    /// <summary>An unseen rail over each pool so that nothing walks into the water; shots pass above it.</summary>
    public static readonly BlockLayer PoolRails = new("PoolRails", [MapTerrain.Pool], -GroundDepth, CoverHeight);

    public static readonly BlockLayer[] Colliders = [Ground, Tall, Cover, Props, PoolRails];
}
