/*
 * Paints the station's set of surface pictures in code from the palette's colours. Paint calls one
 * painter per surface and borrows the crate, pool bed and water from SurfacePictures. Each painter
 * starts from a flat fill and layers rectangles over it, some with noise beneath or grain on top,
 * so the order of calls decides what stays visible. Positions are pixels in a square of S, with
 * row 0 at the top.
 */
using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Levels.Art;

/// <summary>The station's surfaces: floor plates with seams and rivets, white wall panels with a trim and a light strip, ceiling tiles.</summary>
internal static class PoolPictures
{
    private const int S = SurfacePictures.Size;

    /// <summary>
    /// Arguments follow the record's order, and since they are all pictures, a swapped pair would
    /// still compile. The accents use the Water colour, not Glow.
    /// </summary>
    public static SurfacePictures Paint(EnvironmentPalette p) => new(
        Floor(p.Floor), Wall(p.Wall, p.Water), SurfacePictures.FramedCrate(p.Cover, p.Cover * 0.6f, p.Water, "station crate"),
        Pillar(p.Pillar, p.Water), Grating(p.Catwalk), SurfacePictures.Bed(p, 4), SurfacePictures.Ripples(p.Water), Ceiling(p.Wall));

    // Four plates a cell, dark seams, a rivet at each plate corner and a faint tread.
    private static Picture Floor(Color c)
    {
        var pic = PictureInk.Make(S, "station floor", c);
        PictureInk.Noise(pic, c * 0.8f, 4, 1, 0.4f);
        // Starting at 4 with a step of 8 keeps the tread lines off the seams at rows 0 and 64.
        for (int y = 4; y < S; y += 8) PictureInk.Rect(pic, 0, y, S, 1, c * 0.9f);
        var seam = c * 0.45f;
        // Only the leading edge and the middle get a seam; the next repeat of the picture closes
        // the far side.
        foreach (int at in new[] { 0, S / 2 })
        {
            PictureInk.Rect(pic, at, 0, 2, S, seam);
            PictureInk.Rect(pic, 0, at, S, 2, seam);
        }
        var painter = new PicturePainter(pic);
        // Gives 6, 58, 70 and 122, which is 6 pixels either side of each seam, so four rivets fall
        // on every plate.
        foreach (int x in new[] { 6, S / 2 - 6, S / 2 + 6, S - 6 })
            foreach (int y in new[] { 6, S / 2 - 6, S / 2 + 6, S - 6 }) painter.FillCircle(new(x, y), 1.8f, c * 1.35f);
        PictureInk.Grain(pic, 0.04f, 2);
        return pic;
    }

    // Top to bottom: a dark header, the cyan light strip, two panels with a seam, a dark skirting.
    private static Picture Wall(Color c, Color glow)
    {
        var pic = PictureInk.Make(S, "station wall", c);
        PictureInk.Noise(pic, c * 0.85f, 4, 3, 0.35f);
        PictureInk.Rect(pic, 0, 0, S, 10, c * 0.55f);
        PictureInk.Rect(pic, 0, 12, S, 4, Color.Lerp(glow, Color.White, 0.5f));
        PictureInk.Rect(pic, 0, 18, S, 2, c * 0.6f);
        PictureInk.Rect(pic, 0, 70, S, 2, c * 0.6f);
        PictureInk.Rect(pic, 0, 72, S, 1, c * 1.2f);
        PictureInk.Rect(pic, 0, 0, 2, S, c * 0.5f);
        // Runs from row 20 through row 113, ending where the skirting begins at S - 14 = 114.
        PictureInk.Rect(pic, S / 2, 20, 2, S - 34, c * 0.6f);
        PictureInk.Rect(pic, 12, 84, 20, 12, c * 0.75f);
        PictureInk.Rect(pic, 14, 86, 16, 3, glow);
        PictureInk.Rect(pic, 0, S - 14, S, 14, c * 0.4f);
        PictureInk.Grain(pic, 0.03f, 4);
        return pic;
    }

    private static Picture Pillar(Color c, Color glow)
    {
        var pic = PictureInk.Make(S, "station pillar", c);
        // A step of 16 divides 128 evenly, so the grooves keep their spacing round the pillar; the
        // bands below are painted over them.
        for (int x = 0; x < S; x += 16) PictureInk.Rect(pic, x, 0, 3, S, c * 0.7f);
        PictureInk.Rect(pic, 0, 0, S, 12, c * 0.5f);
        PictureInk.Rect(pic, 0, 40, S, 5, glow);
        PictureInk.Rect(pic, 0, S - 16, S, 16, c * 0.45f);
        PictureInk.Grain(pic, 0.03f, 6);
        return pic;
    }

    private static Picture Grating(Color c)
    {
        var pic = PictureInk.Make(S, "grating", c * 0.5f);
        // The darker base fill is left showing as holes of 5 by 6 pixels between the bars.
        for (int i = 0; i < S; i += 8)
        {
            PictureInk.Rect(pic, i, 0, 3, S, c);
            PictureInk.Rect(pic, 0, i, S, 2, c * 0.85f);
        }
        PictureInk.Rect(pic, 0, 0, S, 6, c * 1.2f);
        PictureInk.Rect(pic, 0, S - 6, S, 6, c * 1.2f);
        return pic;
    }

    private static Picture Ceiling(Color c)
    {
        // The colour passed in is the wall's, darkened here so that the ceiling needs no palette
        // entry.
        var pic = PictureInk.Make(S, "ceiling", c * 0.8f);
        PictureInk.Noise(pic, c * 0.6f, 4, 9, 0.3f);
        PictureInk.Rect(pic, 0, 0, S, 3, c * 0.4f);
        PictureInk.Rect(pic, 0, 0, 3, S, c * 0.4f);
        PictureInk.Rect(pic, 0, S / 2, S, 2, c * 0.5f);
        PictureInk.Rect(pic, S / 2, 0, 2, S, c * 0.5f);
        return pic;
    }
}
