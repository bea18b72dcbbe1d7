using System.Collections.Concurrent;
using Sortie.Engine.Rendering;
using Sortie.Scenes.Levels;

namespace Sortie.Scenes.Bosses;

/// <summary>A boss in its environment's colours: armour of the props, joints of the trim, a glowing visor. Made once per environment.</summary>
public sealed class BossLooks
{
    private static readonly ConcurrentDictionary<LevelEnvironment, BossLooks> made = new();

    private BossLooks(EnvironmentPalette p)
    {
        Armour = new Material($"boss armour {p.Environment}") { Color = p.Prop };
        Frame = new Material($"boss frame {p.Environment}") { Color = p.Trim };
        Plate = new Material($"boss plate {p.Environment}") { Color = p.Cover };
        Visor = new Material($"boss visor {p.Environment}") { Color = p.Glow, Emission = p.Glow };
        Gun = new Material($"boss gun {p.Environment}") { Color = new Color(0.1f, 0.1f, 0.11f) };
        Flash = new Material("boss muzzle flash") { Color = new Color(1f, 0.85f, 0.4f), Unlit = true, Emission = new Color(1f, 0.7f, 0.2f) };
    }

    public Material Armour { get; }
    public Material Frame { get; }
    public Material Plate { get; }
    public Material Visor { get; }
    public Material Gun { get; }
    public Material Flash { get; }

    /// <summary>The robot's plating: the environment's prop colour, lifted so it stands out in the dark forest too.</summary>
    public static Color RobotColour(EnvironmentPalette palette) => Color.Lerp(palette.Prop, Color.White, 0.25f);

    public static BossLooks For(EnvironmentPalette palette) => made.GetOrAdd(palette.Environment, _ => new BossLooks(palette));
}
