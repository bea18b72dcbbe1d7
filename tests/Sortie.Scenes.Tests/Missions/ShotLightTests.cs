/*
 * Opens Pool level 2, picks one active gun from the second child of the level's placement object
 * and fires it by hand. The render registry is then asked whether the point light under the gun's
 * muzzle flash is being drawn: not before the shot, yes right after it, and not again 0.3 seconds
 * later.
 */
using System.Numerics;
using Sortie.Agents.Brain;
using Sortie.Agents.Combat;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Game.Mission;
using Sortie.Game.Platform;
using Sortie.Game.Profile;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;

namespace Sortie.Scenes.Tests.Missions;

public class ShotLightTests
{
    private const float Frame = 1f / 60;

    // A trooper's shot lights what stands round its muzzle while its flash shows, and only then.
    [Fact]
    public void An_enemys_shot_lights_a_short_point_light_at_its_muzzle()
    {
        using var rt = MissionRun.Open(LevelEnvironment.Pool, 2, MenuGame.Profile((ProfileKeys.PoolEnvProgress, 2)));
        rt.Step(Frame);
        var gun = LevelPlacementManager.FindByTag()!.Object.Children[1].GetComponentsInChildren<AgentGun>(true).First(g => g.IsActiveAndEnabled);
        // With its brain running the soldier could fire by itself and light the flash outside the
        // test's own shot.
        gun.GetComponentInParent<AgentBrain>()!.Enabled = false;
        var light = Assert.Single(gun.MuzzleFlash!.GetComponentsInChildren<Light>(true));
        bool Lit() => RenderRegistry.Of(rt).Lights.Contains(light);
        Assert.Equal(LightType.Point, light.Type);
        Assert.False(Lit());

        gun.FireOnce(gun.Transform.Position + gun.Transform.Forward * 10f);

        Assert.True(Lit());
        Assert.True(Vector3.Distance(light.Transform.Position, gun.Muzzle!.Position) < 0.2f);
        // At 1/60 s a frame this is about 18 frames, by whose end the light must have left the
        // registry.
        rt.RunSeconds(0.3f, Frame);
        Assert.False(Lit());
    }
}
