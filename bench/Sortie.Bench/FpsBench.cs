/*
 * Drives a scripted player through a walled room of targets and hands the timing to FrameTimer.
 * BuildScene creates the room, the targets and a player with two weapons, and Run then holds the
 * attack button down. The local Drive function sets the axes and swaps weapons before a frame is
 * stepped. Warm-up and measurement share its frame counter, so the motion carries on smoothly from
 * one to the other.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Fps.Damage;
using Sortie.Fps.Player;
using Sortie.Fps.Weapons;

namespace Sortie.Bench;

/// <summary>The framework's share of a frame: one player walking, turning and firing (rifle, then shotgun) at targets in a walled room.</summary>
public sealed class FpsBench : IBenchmark
{
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 1200;
    private const float FrameTime = 1f / 60f;

    public string Name => "fps";
    public string Description => "framework frame: a player walking and firing (rifle 10/s, shotgun 8 pellets) at 20 targets in a walled room";

    public void Run()
    {
        using var runtime = new GameRuntime(new RuntimeOptions { CaptureLog = false });
        var player = BuildScene();
        runtime.Input.SetButton("Attack", true);
        int frame = 0;
        void Drive()
        {
            frame++;
            float t = frame * FrameTime;
            runtime.Input.SetAxis("Vertical", MathF.Sin(t));
            runtime.Input.SetAxis("Horizontal", MathF.Cos(t * 0.7f));
            runtime.Input.SetAxis("Mouse X", 0.5f);
            // Swaps weapons every 4 simulated seconds. The first swap falls in warm-up at frame
            // 240, and five more, from frame 480 to 1440, fall in the measured part.
            if (frame % 240 == 0) player.Hub.SetNextWeapon.Try();
        }
        for (int i = 0; i < WarmUpFrames; i++) { Drive(); runtime.Step(FrameTime); }

        FrameTimer.Measure(runtime, MeasuredFrames, FrameTime, Drive);
    }

    private static PlayerRig BuildScene()
    {
        Box(new Vector3(0, -0.5f, 0), new Vector3(42, 1, 42));
        for (int side = 0; side < 4; side++)
        {
            // Even sides run along X and odd sides along Z. Walls are 1 thick and centred at 20.5,
            // so their outer faces meet the floor's edge at 21.
            var along = side % 2 == 0 ? new Vector3(42, 3, 1) : new Vector3(1, 3, 42);
            var at = side switch { 0 => new Vector3(0, 1.5f, 20.5f), 1 => new Vector3(20.5f, 1.5f, 0), 2 => new Vector3(0, 1.5f, -20.5f), _ => new Vector3(-20.5f, 1.5f, 0) };
            Box(at, along);
        }
        for (int i = 0; i < 20; i++)
        {
            // Twenty targets stand 18 degrees apart at radius 8, with enough health to outlast the
            // run and keep the scene constant.
            float a = i / 20f * MathF.Tau;
            Box(new Vector3(MathF.Sin(a) * 8f, 0.9f, MathF.Cos(a) * 8f), new Vector3(0.6f, 1.8f, 0.6f))
                .AddComponent<DamageHandler>(h => h.MaxHealth = 1e9f);
        }
        // The whole run lasts 25 simulated seconds, so even 10 shots a second need at most 250
        // rounds of the spare ammunition.
        var weapons = new[]
        {
            new WeaponInfo { Name = "Rifle", FireRate = 10f, ClipSize = 30, SpareAmmo = 100000, ReloadTime = 0.5f, Damage = 5f, Spread = 1f, Recoil = 0.5f },
            new WeaponInfo { Name = "Shotgun", FireRate = 2f, ClipSize = 8, SpareAmmo = 100000, ReloadTime = 0.5f, ProjectilesPerShot = 8, Spread = 4f, Damage = 4f },
        };
        return new PlayerBuilder(weapons).Build();
    }

    private static SceneObject Box(Vector3 centre, Vector3 size)
    {
        var obj = new SceneObject("box");
        obj.Transform.Position = centre;
        obj.AddComponent<BoxCollider>(c => c.Size = size);
        return obj;
    }
}
