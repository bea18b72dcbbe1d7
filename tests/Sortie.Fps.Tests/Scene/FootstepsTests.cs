/*
 * Checks that the walking player's step count follows the distance covered. The component is added
 * to the player, a simulated walk is measured, and the count is compared with the number of
 * strides in it. Idle spells before and after must add nothing.
 */
using System.Numerics;
using Sortie.Engine.Audio.Synth;
using Sortie.Fps.Player;
using Sortie.Fps.Weapons;

namespace Sortie.Fps.Tests.Scene;

public class FootstepsTests
{
    private static readonly WeaponInfo Pistol = new() { Name = "Pistol", ClipSize = 12, SpareAmmo = 12 };

    [Fact]
    public void Walking_plays_a_step_a_stride_and_standing_plays_none()
    {
        using var arena = new Arena(Pistol);
        var steps = arena.Player.Root.AddComponent<Footsteps>(f => f.Clips = new[] { SoundRecipes.Footstep(1), SoundRecipes.Footstep(2) });
        arena.Run(1f);
        Assert.Equal(0, steps.Played);

        var start = arena.Player.Root.Transform.Position;
        arena.Commands.Command.Move = new Vector2(0f, 1f);
        arena.Run(1.5f);
        arena.Commands.Command.Move = Vector2.Zero;
        float walked = Vector3.Distance(start, arena.Player.Root.Transform.Position);
        Assert.True(walked > 2f, $"walked {walked} m");
        // The first step comes early (0.4 of a stride in), then one a stride.
        int expected = (int)((walked + steps.StrideMetres * 0.6f) / steps.StrideMetres);
        // For example, 6 m walked with a 2 m stride gives (6 + 1.2) / 2 = 3.6, so 3 steps, at 0.8,
        // 2.8 and 4.8 m.
        Assert.InRange(steps.Played, expected - 1, expected + 1);

        int played = steps.Played;
        arena.Run(1f);
        Assert.Equal(played, steps.Played);
    }
}
