using System.Numerics;
using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Levels.Art;

/// <summary>
/// Forest trees: a bark trunk on a flare of roots and stones, under stacked cones of dark needles
/// starting above head height. Shade and lean vary with the place, never with chance.
/// </summary>
internal static class Trees
{
    public enum Canopy { None, Small, Big }

    public static void Trunk(LevelDressing d, Vector3 at, float radius, float height, Canopy canopy, bool roots = true)
    {
        float seed = PictureInk.Hash((int)(at.X * 3f), (int)(at.Z * 3f), 5);
        var bark = d.For(d.Materials.Pillar);
        bark.Add(Shapes.Cylinder, at + new Vector3(0f, height * 0.5f, 0f), new Vector3(radius * 2f, height, radius * 2f), Color.White * (0.8f + 0.3f * seed), yaw: seed * 360f);
        if (canopy != Canopy.None) Needles(d, at, height, canopy == Canopy.Big ? 2.6f : 1.8f, seed);
        if (!roots) return;
        bark.Add(Shapes.Cone, at + new Vector3(0f, 0.45f, 0f), new Vector3(radius * 3.2f, 0.9f, radius * 3.2f), Color.White * 0.7f);
        var prop = d.For(d.Materials.Prop);
        var stone = Color.FromHex("#4A4E4C");
        for (int i = 0; i < 3; i++)
        {
            float a = (seed + i / 3f) * MathF.PI * 2f;
            var off = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * radius * 1.45f;
            prop.Add(Shapes.Ball, at + off + new Vector3(0f, 0.1f, 0f), new Vector3(0.5f, 0.3f, 0.45f) * (0.8f + seed * 0.5f), stone * (0.8f + 0.2f * i));
        }
    }

    // Three cones from wide and low to narrow and high, starting above head height.
    private static void Needles(LevelDressing d, Vector3 at, float height, float spread, float seed)
    {
        var prop = d.For(d.Materials.Prop);
        var leaf = d.Palette.Foliage * (0.8f + 0.35f * seed);
        float bottom = MathF.Max(2.6f, height * 0.4f);
        float span = height + 2f - bottom;
        for (int i = 0; i < 3; i++)
        {
            float w = spread * (1f - i * 0.25f);
            float y = bottom + span * (0.22f + i * 0.28f);
            prop.Add(Shapes.Cone, at + new Vector3(0f, y, 0f), new Vector3(w * 2f, span * 0.5f, w * 2f), leaf * (1f + i * 0.12f), yaw: seed * 90f + i * 40f);
        }
    }

    /// <summary>A boulder of a few squashed balls.</summary>
    public static void Rock(LevelDressing d, Vector3 at, float size, float seed)
    {
        var prop = d.For(d.Materials.Prop);
        var stone = Color.Lerp(Color.FromHex("#565B58"), d.Palette.Foliage, 0.25f);
        prop.Add(Shapes.Ball, at + new Vector3(0f, size * 0.35f, 0f), new Vector3(size * 1.2f, size * 0.8f, size), stone, seed * 360f);
        prop.Add(Shapes.Ball, at + new Vector3(size * 0.35f, size * 0.25f, size * 0.2f), new Vector3(size * 0.7f, size * 0.55f, size * 0.6f), stone * 0.85f, seed * 200f);
    }
}
