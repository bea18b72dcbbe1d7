namespace Sortie.Scenes.Levels;

/// <summary>The lines above a map's grid: its name, cell size and wall height in metres, start angle in degrees.</summary>
internal sealed record MapHeader(string Source, string Name, float CellSize, float WallHeight, float StartAngle);
