/*
 * Paints the forest level's surface pictures from the environment's palette and gathers them into
 * one SurfacePictures. Each private method starts from a base colour, adds broad shading, then
 * streaks or speckles, and finishes with grain over everything.
 */
using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Levels.Art;

/// <summary>The outpost's surfaces: mossy ground with needles, cabin walls of stacked logs, bark, plank crates and walkways.</summary>
internal static class ForestPictures
{
    private const int S = SurfacePictures.Size;

    /// <summary>
    /// The arguments go by position, so their order decides which surface gets which picture.
    /// Planks serves twice: brightened and framed for crates, plain for walkways.
    /// </summary>
    public static SurfacePictures Paint(EnvironmentPalette p) => new(
        Ground(p.Floor), Logs(p.Catwalk), Planks(p.Cover * 1.3f, "plank crate", framed: true),
        Bark(p.Pillar), Planks(p.Catwalk, "walkway", framed: false), SurfacePictures.Bed(p, 2), SurfacePictures.Ripples(p.Water), null);

    private static Picture Ground(Color c)
    {
        var pic = PictureInk.Make(S, "forest ground", c);
        PictureInk.Noise(pic, Color.FromHex("#3B3222"), 4, 81, 0.7f);
        PictureInk.Noise(pic, c * 1.3f, 16, 83, 0.35f);
        PictureInk.Speckle(pic, Color.FromHex("#5E4A2A"), 140, 1, 85);
        PictureInk.Speckle(pic, Color.FromHex("#4F6B3A"), 80, 2, 87);
        PictureInk.Grain(pic, 0.08f, 89);
        return pic;
    }

    // Four logs over the wall's height, each rounded by shading, dark chinks between them.
    private static Picture Logs(Color c)
    {
        var wood = Color.Lerp(c, Color.FromHex("#7A5A3A"), 0.5f);
        var pic = PictureInk.Make(S, "log wall", wood);
        int log = S / 4;
        for (int y = 0; y < S; y++)
        {
            // The position within a log runs from 0 up to just under 1, and its sine from 0 at the
            // edge to 1 in the middle, so brightness goes from 0.45 to 1.1 of the wood colour.
            float t = (y % log) / (float)log;
            float round = MathF.Sin(t * MathF.PI);
            PictureInk.Rect(pic, 0, y, S, 1, (wood * (0.45f + 0.65f * round)) with { A = 0.8f });
        }
        for (int y = 0; y < S; y += 3) PictureInk.Rect(pic, (int)(PictureInk.Hash(y, 1, 91) * S), y, 18, 1, wood * 0.6f);
        // Painted after the streaks, which would otherwise cross the dark gaps.
        for (int i = 0; i < 4; i++) PictureInk.Rect(pic, 0, i * log, S, 2, Color.FromHex("#1C140C"));
        PictureInk.Grain(pic, 0.06f, 93);
        return pic;
    }

    private static Picture Bark(Color c)
    {
        var pic = PictureInk.Make(S, "bark", c);
        for (int x = 0; x < S; x++)
        {
            // Only x feeds the noise, so a column has one value from top to bottom and the bark
            // runs in upright stripes of two tones.
            float n = PictureInk.Smooth(x / 8f, 0f, 16, 95);
            PictureInk.Rect(pic, x, 0, 1, S, (n > 0.55f ? c * 0.55f : c * 1.15f) with { A = 0.6f });
        }
        PictureInk.Noise(pic, c * 0.6f, 8, 97, 0.4f);
        PictureInk.Speckle(pic, Color.FromHex("#4A6A3A"), 60, 2, 99);
        PictureInk.Grain(pic, 0.08f, 101);
        return pic;
    }

    private static Picture Planks(Color c, string name, bool framed)
    {
        var pic = PictureInk.Make(S, name, c);
        // Whole-number division: any rows left over at the bottom keep the base colour, as one row
        // would at a size of 256.
        int plank = S / 5;
        for (int i = 0; i < 5; i++)
        {
            PictureInk.Rect(pic, 0, i * plank, S, plank, (c * (0.85f + 0.3f * PictureInk.Hash(i, 3, 103))) with { A = 0.7f });
            PictureInk.Rect(pic, 0, i * plank, S, 2, c * 0.35f);
        }
        for (int y = 0; y < S; y += 2) PictureInk.Rect(pic, (int)(PictureInk.Hash(y, 5, 105) * S), y, 24, 1, c * 0.75f);
        if (framed)
        {
            PictureInk.Rect(pic, 0, 0, 12, S, c * 0.6f);
            PictureInk.Rect(pic, S - 12, 0, 12, S, c * 0.6f);
            // The brace rises from lower left to upper right between the two uprights. This
            // painter is not cleared first, so the planks beneath remain.
            new PicturePainter(pic).Line(new(12, S - 8), new(S - 12, 8), 9f, c * 0.65f);
        }
        PictureInk.Grain(pic, 0.06f, 107);
        return pic;
    }
}
