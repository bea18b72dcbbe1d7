using System.Collections.Concurrent;
using System.Numerics;
using Sortie.Agents.Building;
using Sortie.Engine.Rendering;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;

namespace Sortie.Scenes.Bosses;

/// <summary>A boss in its environment's colours: the trooper's kit under heavy plates that stand off it, a glowing visor and weak points. Made once per environment.</summary>
public sealed class BossLooks
{
    private static readonly ConcurrentDictionary<LevelEnvironment, BossLooks> made = new();

    private BossLooks(EnvironmentPalette p)
    {
        var trooper = MissionLooks.TrooperFor(p);
        Kit = trooper.Kit with { Vest = KitColours.Shade(trooper.Kit.Vest, 0.8f) };
        Figure = trooper.Figure;
        Plate = new Material($"boss plate {p.Environment}") { Color = PlateColour(p) };
        Visor = trooper.Visor;
        Flash = trooper.Flash;
        HeavyGun = MeshBuilder.Merge([new MeshPart(SoldierKit.Gun(Kit), HeavyGunPlace)], "boss gun");
    }

    // The rifle, half as big again, held by its grip and hanging along the forearm with its muzzle down.
    private static readonly Matrix4x4 HeavyGunPlace = Matrix4x4.CreateTranslation(-SoldierKit.RightGrip) * Matrix4x4.CreateScale(1.5f) * Matrix4x4.CreateRotationX(MathF.PI / 2f);

    /// <summary>The heavy gun's muzzle in its own space (its origin is the grip in the hand).</summary>
    public static Vector3 HeavyGunMuzzle => Vector3.Transform(SoldierKit.Muzzle + new Vector3(0f, 0f, 0.03f), HeavyGunPlace);

    public Mesh HeavyGun { get; }

    public KitColours Kit { get; }
    public Material Figure { get; }
    public Material Plate { get; }
    public Material Visor { get; }
    public Material Flash { get; }

    /// <summary>The guardian's plates: apart from its uniform's colour (white in the station, pale steel on the sand, dark olive over forest khaki).</summary>
    private static Color PlateColour(EnvironmentPalette palette) => palette.Environment switch
    {
        LevelEnvironment.Pool => Color.FromHex("#E2E8EC"),
        LevelEnvironment.Turren => Color.FromHex("#9AA4AE"),
        _ => Color.FromHex("#3B4032"),
    };

    /// <summary>The robot's plating: a steel that stands off the environment's ground and walls (dark on the pale station and the sand, light in the dark forest).</summary>
    public static Color RobotColour(EnvironmentPalette palette) => palette.Environment switch
    {
        LevelEnvironment.Pool => Color.FromHex("#4A5D72"),
        LevelEnvironment.Turren => Color.FromHex("#55606A"),
        _ => Color.FromHex("#B4BCC4"),
    };

    public static BossLooks For(EnvironmentPalette palette) => made.GetOrAdd(palette.Environment, _ => new BossLooks(palette));
}
