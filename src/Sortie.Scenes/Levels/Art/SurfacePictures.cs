using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Levels.Art;

/// <summary>
/// The tiling pictures of an environment's surfaces, painted by code once per palette. A floor or
/// crate picture covers one map cell; a wall picture covers one cell across and the wall's full height.
/// </summary>
internal sealed record SurfacePictures(Picture Floor, Picture Wall, Picture Crate, Picture Pillar, Picture Catwalk, Picture PoolBed, Picture Water, Picture? Ceiling)
{
    public const int Size = 128;

    public static SurfacePictures For(EnvironmentPalette p) => p.Environment switch
    {
        LevelEnvironment.Pool => PoolPictures.Paint(p),
        LevelEnvironment.Turren => TurrenPictures.Paint(p),
        _ => ForestPictures.Paint(p),
    };

    /// <summary>A pool bed: tiles glowing in the water's colour, darker grout between them.</summary>
    public static Picture Bed(EnvironmentPalette p, int tiles)
    {
        var pic = PictureInk.Make(Size, "pool bed", Color.Lerp(p.Water, Color.White, 0.35f));
        int step = Size / tiles;
        for (int i = 0; i < tiles; i++)
        {
            PictureInk.Rect(pic, i * step, 0, 2, Size, p.Water * 0.55f);
            PictureInk.Rect(pic, 0, i * step, Size, 2, p.Water * 0.55f);
        }
        PictureInk.Noise(pic, Color.White, 4, 11, 0.25f);
        return pic;
    }

    /// <summary>A water surface: soft ripples, white where they crest; alpha comes from the material.</summary>
    public static Picture Ripples(Color water)
    {
        var pic = PictureInk.Make(Size, "water", water);
        PictureInk.Noise(pic, Color.White, 8, 23, 0.35f);
        PictureInk.Noise(pic, water * 0.6f, 4, 29, 0.4f);
        return pic;
    }

    /// <summary>A metal crate: a darker frame round the edge, a cross brace and a stencilled band.</summary>
    public static Picture FramedCrate(Color body, Color frame, Color band, string name)
    {
        var pic = PictureInk.Make(Size, name, body);
        PictureInk.Noise(pic, body * 0.75f, 4, 5, 0.5f);
        int f = Size / 10;
        PictureInk.Rect(pic, 0, 0, Size, f, frame);
        PictureInk.Rect(pic, 0, Size - f, Size, f, frame);
        PictureInk.Rect(pic, 0, 0, f, Size, frame);
        PictureInk.Rect(pic, Size - f, 0, f, Size, frame);
        var painter = new PicturePainter(pic);
        painter.Line(new(f, f), new(Size - f, Size - f), f * 0.8f, frame);
        PictureInk.Rect(pic, f * 2, Size / 2 - f / 2, Size - f * 4, f, band);
        PictureInk.Grain(pic, 0.05f, 3);
        return pic;
    }

    /// <summary>A landing pad: weathered concrete, a yellow ring and a white H.</summary>
    public static Picture Pad(Color ground)
    {
        var concrete = Color.Lerp(ground, Color.FromHex("#8C8A84"), 0.7f);
        var pic = PictureInk.Make(256, "landing pad", concrete);
        PictureInk.Noise(pic, concrete * 0.8f, 8, 111, 0.5f);
        var painter = new PicturePainter(pic);
        painter.Ring(new(128, 128), 110, 96, Color.FromHex("#E8B020"));
        painter.FillRect(new(78, 64, 24, 128), Color.FromHex("#EEEEE8"));
        painter.FillRect(new(154, 64, 24, 128), Color.FromHex("#EEEEE8"));
        painter.FillRect(new(100, 116, 56, 24), Color.FromHex("#EEEEE8"));
        PictureInk.Rect(pic, 0, 0, 256, 6, Color.FromHex("#E8B020"));
        PictureInk.Rect(pic, 0, 250, 256, 6, Color.FromHex("#E8B020"));
        PictureInk.Rect(pic, 0, 0, 6, 256, Color.FromHex("#E8B020"));
        PictureInk.Rect(pic, 250, 0, 6, 256, Color.FromHex("#E8B020"));
        PictureInk.Grain(pic, 0.05f, 113);
        return pic;
    }
}
