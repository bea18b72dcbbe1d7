using System.Numerics;
using Sortie.Engine.Rendering;
using Sortie.Scenes.Levels.Art;

namespace Sortie.Scenes.Levels;

/// <summary>
/// The materials of an environment's levels, made from its palette with pictures painted by code;
/// shared, never changed after. Each one draws one merged mesh of a level.
/// </summary>
public sealed class LevelMaterials
{
    internal LevelMaterials(EnvironmentPalette p)
    {
        string env = p.Environment.FileStem();
        var pics = SurfacePictures.For(p);
        Floor = Pictured($"{env} floor", pics.Floor);
        Wall = Pictured($"{env} wall", pics.Wall);
        // The sun never reaches it; unlit at a fixed shade keeps the rooms bright and spares the light loop over half the screen.
        Ceiling = pics.Ceiling == null ? null : new Material($"{env} ceiling") { MainPicture = pics.Ceiling, Unlit = true, Color = Color.Lerp(p.Ambient, Color.White, 0.45f) };
        Glass = new Material($"{env} glass") { Color = p.Glass, Transparent = true, DoubleSided = true, Emission = p.Glass * 0.08f };
        PoolBed = new Material($"{env} pool bed") { MainPicture = pics.PoolBed, Unlit = true, Color = Color.Lerp(p.WaterGlow, Color.White, 0.3f) };
        Water = new Material($"{env} water")
        {
            MainPicture = pics.Water, Color = p.Water.WithAlpha(0.6f), Emission = p.WaterGlow, Transparent = true, Tiling = new Vector2(0.5f),
        };
        Catwalk = Pictured($"{env} catwalk", pics.Catwalk);
        Cover = Pictured($"{env} cover", pics.Crate);
        Pillar = Pictured($"{env} pillar", pics.Pillar);
        Prop = new Material($"{env} prop") { Color = Color.White };
        Trim = new Material($"{env} trim") { Color = p.Trim };
        Glow = new Material($"{env} glow") { Color = Color.White, Unlit = true };
        Vehicle = new Material($"{env} vehicle") { Color = Color.White };
        Pad = Pictured($"{env} pad", SurfacePictures.Pad(p.Floor));
    }

    private static Material Pictured(string name, Picture picture) => new(name) { MainPicture = picture, Color = Color.White };

    public Material Floor { get; }
    public Material Wall { get; }

    /// <summary>Indoor environments only: panels over the level, seen from below.</summary>
    public Material? Ceiling { get; }
    public Material Glass { get; }

    /// <summary>The glowing tiles under the water, shown at their own colour.</summary>
    public Material PoolBed { get; }

    /// <summary>Glowing pools: a see-through surface over the bed, giving off light of its own.</summary>
    public Material Water { get; }
    public Material Catwalk { get; }
    public Material Cover { get; }
    public Material Pillar { get; }

    /// <summary>Props, trees and rocks: coloured per vertex.</summary>
    public Material Prop { get; }

    /// <summary>Skirting, caps, rims and frames.</summary>
    public Material Trim { get; }

    /// <summary>Light strips, screens and lamp bulbs: their vertex colour, unlit.</summary>
    public Material Glow { get; }
    public Material Vehicle { get; }

    /// <summary>The helicopter's landing pad, one picture over the whole pad.</summary>
    public Material Pad { get; }
}
