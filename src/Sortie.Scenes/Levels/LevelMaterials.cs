using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Levels;

/// <summary>The materials of an environment's levels, made from its palette; shared, never changed after.</summary>
public sealed class LevelMaterials
{
    internal LevelMaterials(EnvironmentPalette p)
    {
        string env = p.Environment.FileStem();
        Floor = new Material($"{env} floor") { Color = p.Floor };
        Wall = new Material($"{env} wall") { Color = p.Wall };
        Glass = new Material($"{env} glass") { Color = p.Glass, Transparent = true, DoubleSided = true };
        Water = new Material($"{env} water") { Color = p.Water, Emission = p.WaterGlow };
        Catwalk = new Material($"{env} catwalk") { Color = p.Catwalk };
        Cover = new Material($"{env} cover") { Color = p.Cover };
        Pillar = new Material($"{env} pillar") { Color = p.Pillar };
        Prop = new Material($"{env} prop") { Color = p.Prop };
    }

    public Material Floor { get; }
    public Material Wall { get; }
    public Material Glass { get; }
    /// <summary>Glowing pools: lit by the scene and giving off light of their own.</summary>
    public Material Water { get; }
    public Material Catwalk { get; }
    public Material Cover { get; }
    public Material Pillar { get; }
    public Material Prop { get; }
}
