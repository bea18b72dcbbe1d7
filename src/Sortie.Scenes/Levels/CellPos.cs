namespace Sortie.Scenes.Levels;

/// <summary>A map cell: column X from the left, row Z from the bottom of the grid as written.</summary>
public readonly record struct CellPos(int X, int Z)
{
    public override string ToString() => $"({X}, {Z})";
}
