/*
 * Feeds PlayerCommand values through a PlayerCommandAdapter and reads them back from the runtime's
 * input and the PlayerInputBridge. Three commands are applied in a row with EndFrame between them,
 * because the adapter must compare each command with the keys it already holds. Release then has
 * to leave both keys and axes at rest.
 */
using System.Numerics;
using Sortie.Engine.Input;
using Sortie.Fps.Input;
using Sortie.Game.Combat;
using Sortie.Scenes.Autoplay;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Objectives;

namespace Sortie.Scenes.Tests.Autoplay;

public class PlayerCommandAdapterTests
{
    [Fact]
    public void A_command_reaches_the_axes_the_bridge_flags_and_the_hud_keys_and_one_shot_keys_are_let_go_next_frame()
    {
        using var mission = new BotMission(LevelEnvironment.Pool, 2);
        mission.Runtime.Step(BotMission.Frame);
        var input = mission.Runtime.Input;
        var bridge = PlayerInputBridge.instance!;
        var adapter = new PlayerCommandAdapter(mission.Runtime);

        // Detonate taps the plant key and weapon slot 2 taps Digit2, so both must show as pressed
        // in this frame.
        adapter.Apply(new PlayerCommand { Move = new Vector2(0.5f, 1f), Look = new Vector2(3f, -2f), Fire = true, Reload = true, Crouch = true, Detonate = true, WeaponSlot = 2 });
        Assert.Equal((0.5f, 1f, 3f, -2f), (input.GetAxis("Horizontal"), input.GetAxis("Vertical"), input.GetAxis("Mouse X"), input.GetAxis("Mouse Y")));
        Assert.True(bridge.isFire && bridge.isReload && bridge.isCrouch);
        Assert.True(input.WasPressed(BombSiteBuilder.PlantKey) && input.WasPressed(Key.Digit2));
        input.EndFrame();

        // The new command names no weapon slot, so Digit2 comes up, while Plant keeps the shared
        // key down without a gap.
        adapter.Apply(new PlayerCommand { Plant = true });
        Assert.False(bridge.isFire || bridge.isCrouch);
        Assert.True(input.WasReleased(Key.Digit2));
        Assert.True(input.IsDown(BombSiteBuilder.PlantKey), "planting holds the key the detonation tapped");
        input.EndFrame();

        // Repeating Plant must give neither a press nor a release: the key is simply held.
        adapter.Apply(new PlayerCommand { Plant = true });
        Assert.False(input.WasPressed(BombSiteBuilder.PlantKey) || input.WasReleased(BombSiteBuilder.PlantKey));
        adapter.Release();
        Assert.False(input.IsDown(BombSiteBuilder.PlantKey));
        Assert.Equal(0f, input.GetAxis("Vertical"));
    }
}
