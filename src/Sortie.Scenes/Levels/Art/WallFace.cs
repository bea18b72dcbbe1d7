using System.Numerics;

namespace Sortie.Scenes.Levels.Art;

/// <summary>The side of a wall cell that looks onto floor: the middle of that face at floor height, and the way out into the room.</summary>
internal readonly record struct WallFace(CellPos Wall, Vector3 Centre, Vector3 Out)
{
    /// <summary>Degrees of yaw that turn +Z to face out of the wall.</summary>
    public float Yaw => MathF.Atan2(Out.X, Out.Z) * 180f / MathF.PI;

    /// <summary>Along the face, to the right seen from the room.</summary>
    public Vector3 Along => new(Out.Z, 0f, -Out.X);

    public static IEnumerable<WallFace> All(LevelMap map)
    {
        foreach (var c in LevelGeometry.Cells(map))
        {
            if (map.TerrainAt(c) != MapTerrain.Wall) continue;
            foreach (var (dx, dz) in new[] { (0, -1), (0, 1), (1, 0), (-1, 0) })
            {
                var n = new CellPos(c.X + dx, c.Z + dz);
                if (!map.TerrainAt(n).IsWalkable()) continue;
                var out_ = new Vector3(dx, 0f, dz);
                yield return new WallFace(c, map.CellCentre(c) + out_ * (map.CellSize * 0.5f), out_);
            }
        }
    }
}
