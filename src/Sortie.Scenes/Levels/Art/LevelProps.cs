using System.Numerics;
using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Levels.Art;

/// <summary>
/// The props of the map's prop cells, each inside its cell and about as high as its collider:
/// consoles and coolant tanks, fuel drums, tree trunks; and the helicopter's pad under its zone.
/// </summary>
internal static class LevelProps
{
    public static void Build(LevelDressing d)
    {
        foreach (var c in LevelGeometry.Cells(d.Map))
            if (d.Map.TerrainAt(c) == MapTerrain.Prop && !LevelColliders.IsHelicopter(d.Map, c)) Prop(d, c);
        foreach (var pad in CellRect.Clusters(LevelGeometry.Cells(d.Map).Where(c => LevelColliders.IsHelicopter(d.Map, c)))) Pad(d, pad);
        LevelWallDressing.Build(d);
    }

    private static void Prop(LevelDressing d, CellPos c)
    {
        var mid = d.Map.CellCentre(c);
        float pick = LevelDressing.Hash(c, 1);
        switch (d.Palette.Environment)
        {
            case LevelEnvironment.Pool when pick < 0.5f: Console(d, mid, pick); break;
            case LevelEnvironment.Pool: Tank(d, mid); break;
            case LevelEnvironment.Turren: Drums(d, mid, pick); break;
            default: Trees.Trunk(d, mid, 0.36f, d.Map.WallHeight + 3.5f, Trees.Canopy.Small); break;
        }
    }

    // A desk with a sloping top and a glowing screen, turned a quarter by the hash.
    private static void Console(LevelDressing d, Vector3 at, float pick)
    {
        float yaw = (int)(pick * 8f) * 90f;
        var prop = d.For(d.Materials.Prop);
        prop.Add(Shapes.Box, at + new Vector3(0f, 0.45f, 0f), new Vector3(1.5f, 0.9f, 0.9f), d.Palette.Prop, yaw);
        prop.Add(Shapes.Box, at + Turn(new Vector3(0f, 1.0f, 0.1f), yaw), new Vector3(1.5f, 0.12f, 0.8f), d.Palette.Trim, yaw, -20f);
        d.For(d.Materials.Glow).Add(Shapes.Box, at + Turn(new Vector3(0f, 1.08f, 0.08f), yaw), new Vector3(1.1f, 0.03f, 0.5f), d.Palette.Glow, yaw, -20f);
        prop.Add(Shapes.Box, at + Turn(new Vector3(0f, 0.45f, -0.47f), yaw), new Vector3(1.2f, 0.6f, 0.04f), d.Palette.Trim * 1.4f, yaw);
    }

    // An upright coolant tank with bands and a glowing gauge strip.
    private static void Tank(LevelDressing d, Vector3 at)
    {
        var prop = d.For(d.Materials.Prop);
        prop.Add(Shapes.Cylinder, at + new Vector3(0f, 0.6f, 0f), new Vector3(1.3f, 1.2f, 1.3f), Color.FromHex("#D8E2E8"));
        prop.Add(Shapes.Ball, at + new Vector3(0f, 1.2f, 0f), new Vector3(1.3f, 0.35f, 1.3f), Color.FromHex("#C4CFD6"));
        foreach (float y in new[] { 0.15f, 0.95f })
            prop.Add(Shapes.Cylinder, at + new Vector3(0f, y, 0f), new Vector3(1.38f, 0.1f, 1.38f), d.Palette.Trim);
        d.For(d.Materials.Glow).Add(Shapes.Cylinder, at + new Vector3(0f, 0.55f, 0f), new Vector3(1.34f, 0.06f, 1.34f), d.Palette.Glow);
        prop.Add(Shapes.Cylinder, at + new Vector3(0.35f, (1.3f + d.Map.WallHeight) * 0.5f, 0f), new Vector3(0.14f, d.Map.WallHeight - 1.3f, 0.14f), d.Palette.Trim * 1.3f);
    }

    private static readonly Color[] DrumColours = [Color.FromHex("#B8452A"), Color.FromHex("#5E6B3A"), Color.FromHex("#D9782E"), Color.FromHex("#3E5A6E")];

    // Three or four fuel drums standing close, with a rim at the top of each.
    private static void Drums(LevelDressing d, Vector3 at, float pick)
    {
        var prop = d.For(d.Materials.Prop);
        int count = pick < 0.5f ? 3 : 4;
        for (int i = 0; i < count; i++)
        {
            float a = (i / (float)count + pick) * MathF.PI * 2f;
            var spot = at + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * 0.42f;
            var colour = DrumColours[(i + (int)(pick * 7f)) % DrumColours.Length];
            prop.Add(Shapes.Cylinder, spot + new Vector3(0f, 0.55f, 0f), new Vector3(0.6f, 1.1f, 0.6f), colour);
            prop.Add(Shapes.Cylinder, spot + new Vector3(0f, 0.75f, 0f), new Vector3(0.63f, 0.05f, 0.63f), colour * 0.7f);
            prop.Add(Shapes.Cylinder, spot + new Vector3(0f, 0.35f, 0f), new Vector3(0.63f, 0.05f, 0.63f), colour * 0.7f);
        }
    }

    // A square pad under the helicopter's zone: concrete, a yellow ring and the letter H.
    private static void Pad(LevelDressing d, List<CellPos> cells)
    {
        float x0 = cells.Min(c => c.X) * d.Cell, x1 = (cells.Max(c => c.X) + 1) * d.Cell;
        float z0 = cells.Min(c => c.Z) * d.Cell, z1 = (cells.Max(c => c.Z) + 1) * d.Cell;
        float side = MathF.Max(x1 - x0, z1 - z0) + d.Cell * 0.5f;
        var mid = new Vector2(x0 + x1, z0 + z1) * 0.5f;
        d.For(d.Materials.Pad).Flat(mid - new Vector2(side * 0.5f), mid + new Vector2(side * 0.5f), 0.015f, up: true, side, Color.White, origin: mid - new Vector2(side * 0.5f));
    }

    public static Vector3 Turn(Vector3 v, float yaw) => Vector3.Transform(v, Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f));
}
