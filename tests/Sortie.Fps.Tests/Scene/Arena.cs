using System.Numerics;
using Sortie.Fps.Input;
using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Fps.Damage;
using Sortie.Fps.Player;
using Sortie.Fps.Weapons;

namespace Sortie.Fps.Tests.Scene;

/// <summary>
/// The headless test scene: a walled room 10 × 10 m (floor, four walls 3 m high, a ceiling) with a
/// player in the middle facing +Z and, optionally, targets with a damage handler.
/// </summary>
internal sealed class Arena : IDisposable
{
    public const float Frame = 1f / 60f;
    public const float HalfSize = 5f;

    public Arena(params WeaponInfo[] weapons)
    {
        Runtime = new GameRuntime(new RuntimeOptions { CaptureLog = true });
        Commands = ManualCommands.Install();
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(12, 1, 12));
        Box("ceiling", new Vector3(0, 3.5f, 0), new Vector3(12, 1, 12));
        Box("wall north", new Vector3(0, 1.5f, HalfSize + 0.5f), new Vector3(12, 3, 1));
        Box("wall south", new Vector3(0, 1.5f, -HalfSize - 0.5f), new Vector3(12, 3, 1));
        Box("wall east", new Vector3(HalfSize + 0.5f, 1.5f, 0), new Vector3(1, 3, 12));
        Box("wall west", new Vector3(-HalfSize - 0.5f, 1.5f, 0), new Vector3(1, 3, 12));
        Player = new PlayerBuilder(weapons).Build();
        Runtime.RunSeconds(0.7f, Frame); // settle on the floor, raise the first weapon
    }

    public GameRuntime Runtime { get; }
    /// <summary>The player's command, set by the test.</summary>
    public ManualCommands Commands { get; }
    public PlayerRig Player { get; }

    public static SceneObject Box(string name, Vector3 centre, Vector3 size)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = centre;
        obj.AddComponent<BoxCollider>(c => c.Size = size);
        return obj;
    }

    /// <summary>A standing target (a 0.6 × 1.8 × 0.6 box) with health, its feet at <paramref name="feet"/>.</summary>
    public DamageHandler Target(Vector3 feet, float health = 1000f, string name = "target")
    {
        var obj = Box(name, feet + new Vector3(0, 0.9f, 0), new Vector3(0.6f, 1.8f, 0.6f));
        return obj.AddComponent<DamageHandler>(h => h.MaxHealth = health);
    }

    public void Run(float seconds) => Runtime.RunSeconds(seconds, Frame);

    public void Dispose() => Runtime.Dispose();
}
