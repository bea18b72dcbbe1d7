/*
 * Paints the installation's surface pictures in code, mixing palette colours with fixed ones for
 * the hazard stripes, the army crate and the rust. Paint gathers them into one set and takes the
 * crate, pool bed and water from SurfacePictures. The painters work from broad noise to fine
 * detail, and later fills cover earlier ones. Patterns that must join across repeats use periods
 * that divide S.
 */
using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Levels.Art;

/// <summary>The installation's surfaces: wind-rippled sand, concrete bunker blocks over a hazard-striped footing, army crates.</summary>
internal static class TurrenPictures
{
    private const int S = SurfacePictures.Size;
    private static readonly Color Stripe = Color.FromHex("#E0A81E");
    private static readonly Color Dark = Color.FromHex("#2A2520");

    /// <summary>
    /// The last argument is the ceiling: this environment has none, so users of the set must accept
    /// null there.
    /// </summary>
    public static SurfacePictures Paint(EnvironmentPalette p) => new(
        Sand(p.Floor), Concrete(p.Wall), SurfacePictures.FramedCrate(Color.FromHex("#6B6A3C"), Color.FromHex("#46452A"), Stripe, "army crate"),
        Pillar(p.Pillar), Plate(p.Catwalk), SurfacePictures.Bed(p, 4), SurfacePictures.Ripples(p.Water), null);

    private static Picture Sand(Color c)
    {
        var pic = PictureInk.Make(S, "sand", c);
        PictureInk.Noise(pic, c * 0.8f, 4, 31, 0.6f);
        PictureInk.Noise(pic, c * 1.15f, 16, 37, 0.3f);
        // Bands repeat every 16 rows and sway 6 pixels in two full waves across the width; both
        // fit 128 exactly, so the ripples join at the edges.
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                // Wind ripples: a wavy band pattern, faint.
                float w = MathF.Sin((y + 6f * MathF.Sin(x * MathF.PI * 2f / S * 2f)) * MathF.PI * 2f / 16f);
                // Strength grows from 0 at the threshold to 0.32 at the crest, which avoids hard
                // edges. Blend does not mark the picture as changed; the Speckle and Grain calls
                // after it do.
                if (w > 0.6f) PictureInk.Blend(pic, x, y, c * 0.85f, (w - 0.6f) * 0.8f);
            }
        PictureInk.Speckle(pic, c * 0.6f, 90, 1, 41);
        PictureInk.Grain(pic, 0.06f, 43);
        return pic;
    }

    // Poured concrete in two lifts with form-tie holes, stained at the foot, hazard stripes at the bottom.
    private static Picture Concrete(Color c)
    {
        var pic = PictureInk.Make(S, "concrete", c);
        PictureInk.Noise(pic, c * 0.75f, 8, 51, 0.45f);
        PictureInk.Rect(pic, 0, 0, S, 6, c * 1.15f);
        PictureInk.Rect(pic, 0, 6, S, 2, c * 0.55f);
        PictureInk.Rect(pic, 0, 56, S, 2, c * 0.6f);
        PictureInk.Rect(pic, 0, 0, 2, S, c * 0.6f);
        var painter = new PicturePainter(pic);
        foreach (int x in new[] { 32, 96 })
            foreach (int y in new[] { 30, 84 }) painter.FillCircle(new(x, y), 2.2f, c * 0.45f);
        // Rect blends by the colour's alpha, so the stain deepens from 0 at row 90 to about 0.29
        // at row 113, just above the stripes.
        for (int y = 90; y < S - 14; y++) PictureInk.Rect(pic, 0, y, S, 1, (c * 0.7f) with { A = (y - 90) / 80f });
        // Two stripes of 8 make a period of 16, which divides 128, so the diagonals meet at the
        // next cell.
        PictureInk.Hazard(pic, S - 14, 14, Stripe, Dark, 8);
        PictureInk.Grain(pic, 0.05f, 53);
        return pic;
    }

    private static Picture Pillar(Color c)
    {
        var pic = PictureInk.Make(S, "bunker pillar", c);
        PictureInk.Noise(pic, c * 0.75f, 8, 61, 0.4f);
        PictureInk.Hazard(pic, 20, 12, Stripe, Dark, 8);
        PictureInk.Hazard(pic, S - 18, 18, Stripe, Dark, 8);
        PictureInk.Grain(pic, 0.05f, 63);
        return pic;
    }

    private static Picture Plate(Color c)
    {
        var pic = PictureInk.Make(S, "tread plate", c);
        PictureInk.Noise(pic, Color.FromHex("#8A4A22"), 4, 71, 0.35f);
        // Rows alternate between starting at x = 0 and x = 6 (y = 4 gives 0, y = 16 gives 6),
        // which staggers the treads.
        for (int y = 4; y < S; y += 12)
            for (int x = (y / 12 % 2) * 6; x < S; x += 12) PictureInk.Rect(pic, x, y, 6, 2, c * 1.3f);
        PictureInk.Rect(pic, 0, 0, S, 2, c * 0.5f);
        return pic;
    }
}
