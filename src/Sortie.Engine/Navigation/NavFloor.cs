namespace Sortie.Engine.Navigation;

/// <summary>A walkable floor area: an axis-aligned rectangle on XZ at one height.</summary>
public readonly record struct NavFloor(float MinX, float MinZ, float MaxX, float MaxZ, float Height);
