/*
 * Turns each pillar and low-cover cell of the map into triangles in the per-material meshes that
 * LevelDressing hands out. Build scans the cells and passes each match to Pillar or Cover, which
 * pick a shape by the palette's environment. No state is kept here: variation comes from hashes of
 * the position, so a map is dressed alike on each load. LevelDressing.Build later makes the
 * renderers, so these shapes must be added before it runs.
 */
using System.Numerics;
using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Levels.Art;

/// <summary>
/// Pillars and low cover, one per cell and inside it: station columns with plinth, cap and a light
/// band; bunker columns with a turret on top; old trunks; framed crates, sandbag walls and log piles.
/// </summary>
internal static class LevelBlocks
{
    public static void Build(LevelDressing d)
    {
        foreach (var c in LevelGeometry.Cells(d.Map))
        {
            var t = d.Map.TerrainAt(c);
            if (t == MapTerrain.Pillar) Pillar(d, c);
            else if (t == MapTerrain.LowCover) Cover(d, c);
        }
    }

    private static void Pillar(LevelDressing d, CellPos c)
    {
        float h = d.Map.WallHeight, cs = d.Cell;
        var mid = d.Map.CellCentre(c);
        if (d.Palette.Environment == LevelEnvironment.Forest)
        {
            Trees.Trunk(d, mid, cs * 0.42f, h + 2.5f, Trees.Canopy.Big);
            return;
        }
        // In a 2 m cell half is 0.9, so plinth and cap are 1.8 m wide and the shaft between them
        // 1.44 m, all within the cell.
        float half = cs * 0.45f;
        var box = d.For(d.Materials.Pillar);
        // One tile is as tall as the shaft and vTop is the shaft's top, so the picture fits
        // exactly once from top to bottom.
        box.Box(mid - new Vector3(half * 0.8f, 0f, half * 0.8f), mid + new Vector3(half * 0.8f, h, half * 0.8f), new Vector2(cs * 0.8f, h), Color.White, vTop: h);
        var trim = d.For(d.Materials.Trim);
        trim.Add(Shapes.Box, mid + new Vector3(0f, 0.2f, 0f), new Vector3(half * 2f, 0.4f, half * 2f), Color.White);
        trim.Add(Shapes.Box, mid + new Vector3(0f, h - 0.2f, 0f), new Vector3(half * 2f, 0.4f, half * 2f), Color.White);
        // The band's width factor of 1.65 just beats the shaft's 1.6, so it stands out from the
        // surface instead of being buried in it.
        if (d.Palette.Environment == LevelEnvironment.Pool)
            d.For(d.Materials.Glow).Add(Shapes.Box, mid + new Vector3(0f, 2.1f, 0f), new Vector3(half * 1.65f, 0.07f, half * 1.65f), d.Palette.Glow);
        else
            Turret(d, mid with { Y = h });
    }

    // A gun turret on its stand: a ring, a turning body and two barrels, aimed by the cell's hash.
    private static void Turret(LevelDressing d, Vector3 at)
    {
        var prop = d.For(d.Materials.Prop);
        var metal = Color.FromHex("#5A5448");
        float yaw = 360f * DressingHash(at);
        prop.Add(Shapes.Cylinder, at + new Vector3(0f, 0.15f, 0f), new Vector3(1.1f, 0.3f, 1.1f), metal * 0.8f);
        prop.Add(Shapes.Box, at + new Vector3(0f, 0.6f, 0f), new Vector3(0.9f, 0.6f, 1.0f), metal, yaw);
        var forward = new Vector3(MathF.Sin(yaw * MathF.PI / 180f), 0f, MathF.Cos(yaw * MathF.PI / 180f));
        // At yaw 0 forward is +Z and side is +X; side stays level and square to forward, so the
        // barrels remain parallel at any yaw.
        var side = new Vector3(forward.Z, 0f, -forward.X);
        // The 90 degree pitch lays each cylinder along forward. Centred 0.9 m out and 1.2 m long,
        // it runs from 0.3 to 1.5 m, so its rear end sits inside the body.
        foreach (float s in new[] { -0.18f, 0.18f })
            prop.Add(Shapes.Cylinder, at + new Vector3(0f, 0.65f, 0f) + forward * 0.9f + side * s, new Vector3(0.1f, 1.2f, 0.1f), metal * 0.6f, yaw, 90f);
    }

    private static float DressingHash(Vector3 at) => PictureInk.Hash((int)at.X, (int)at.Z, 77);

    private static void Cover(LevelDressing d, CellPos c)
    {
        var mid = d.Map.CellCentre(c);
        float cs = d.Cell, top = BlockLayer.CoverHeight;
        switch (d.Palette.Environment)
        {
            case LevelEnvironment.Turren: Sandbags(d, mid, cs); break;
            case LevelEnvironment.Forest when LevelDressing.Hash(c, 3) < 0.5f: LogPile(d, mid, cs); break;
            // Also takes the Forest cells whose hash is 0.5 or more, since they fail the guard
            // above.
            default:
                float side = cs * 0.88f;
                // Purpose 4 differs from the 3 used for the choice above, so a crate's shade is
                // not tied to that choice.
                d.For(d.Materials.Cover).Add(Shapes.Box, mid + new Vector3(0f, top * 0.5f, 0f), new Vector3(side, top, side), Color.White * (0.85f + 0.15f * LevelDressing.Hash(c, 4)));
                d.For(d.Materials.Trim).Add(Shapes.Box, mid + new Vector3(0f, top + 0.02f, 0f), new Vector3(side * 0.9f, 0.04f, side * 0.9f), Color.White);
                break;
        }
    }

    // Three courses of bags, staggered, filling the cell to the cover's height.
    private static void Sandbags(LevelDressing d, Vector3 mid, float cs)
    {
        var prop = d.For(d.Materials.Prop);
        var bag = Color.FromHex("#B59A68");
        for (int course = 0; course < 3; course++)
            for (int row = 0; row < 2; row++)
                for (int i = 0; i < 3; i++)
                {
                    // Even courses shift by -0.125 of a bag step and odd ones by +0.125, so joints
                    // do not line up between courses.
                    float x = (i - 1f + (course % 2) * 0.25f - 0.125f) * cs * 0.31f;
                    float z = (row - 0.5f) * cs * 0.42f;
                    var shade = bag * (0.85f + 0.15f * PictureInk.Hash(course, i + row * 3, (int)mid.X * 31 + (int)mid.Z));
                    // Centres rise 0.31 m per course but bags are 0.36 m high, so courses sink
                    // into each other and leave no gaps.
                    prop.Add(Shapes.Ball, mid + new Vector3(x, 0.17f + course * 0.31f, z), new Vector3(cs * 0.33f, 0.36f, cs * 0.44f), shade);
                }
    }

    private static void LogPile(LevelDressing d, Vector3 mid, float cs)
    {
        var bark = d.For(d.Materials.Pillar);
        float r = 0.3f;
        for (int i = 0; i < 3; i++)
            bark.Add(Shapes.Cylinder, mid + new Vector3((i - 1) * r * 1.9f, r, 0f), new Vector3(r * 2f, cs * 0.9f, r * 2f), Color.White, 0f, 90f);
        // The upper logs lie at x ±0.285, over the hollows between lower logs at -0.57, 0 and
        // 0.57. Their height of 0.78 m makes them press slightly into the lower ones.
        for (int i = 0; i < 2; i++)
            bark.Add(Shapes.Cylinder, mid + new Vector3((i - 0.5f) * r * 1.9f, r * 2.6f, 0f), new Vector3(r * 2f, cs * 0.85f, r * 2f), Color.White * 0.9f, 0f, 90f);
    }
}
