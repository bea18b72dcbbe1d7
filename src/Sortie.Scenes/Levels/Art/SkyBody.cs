using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Levels.Art;

/// <summary>
/// The light's source hung in an open sky, far off where the sun shines from: a pale moon with a
/// halo over the forest, a low hazy sun over the desert. Roofed levels get none. Its picture is made once.
/// </summary>
internal static class SkyBody
{
    private const float Distance = 300f;
    private static readonly Lazy<Picture> moon = new(() => Disc("moon", new Color(0.86f, 0.9f, 1f), new Color(0.55f, 0.65f, 0.9f)));
    private static readonly Lazy<Picture> sun = new(() => Disc("sun", new Color(1f, 0.95f, 0.8f), new Color(1f, 0.7f, 0.35f)));

    public static void Build(LevelMap map, EnvironmentPalette palette, SceneObject parent)
    {
        if (palette.Materials.Ceiling != null || palette.Environment == LevelEnvironment.Pool) return;
        bool night = palette.Environment == LevelEnvironment.Forest;
        var centre = new Vector3(map.Width, 0f, map.Depth) * (map.CellSize * 0.5f);
        var towards = -Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(palette.SunPitch, palette.SunYaw, 0f));
        var body = new SceneObject(night ? "Moon" : "Sun disc", parent);
        body.Transform.Position = centre + towards * Distance;
        body.AddComponent<Billboard>(b => { b.Picture = night ? moon.Value : sun.Value; b.Size = new Vector2(night ? 42f : 70f); b.Additive = true; b.Color = night ? Color.White : new Color(1f, 0.85f, 0.6f, 0.8f); });
    }

    // A bright disc in the middle of a glow that fades to nothing at the rim.
    private static Picture Disc(string name, Color core, Color glow)
    {
        return Sortie.Scenes.Art.Paint.Square(128, paint =>
        {
            var c = new Vector2(64f);
            for (int r = 63; r > 16; r -= 3) paint.FillCircle(c, r, glow.WithAlpha(0.05f));
            paint.FillCircle(c, 16f, core);
        }, name);
    }
}
