/*
 * Tests GamepadCommand.From, which turns a pad state into a PlayerCommand. It takes the current
 * state, the previous frame's state, the tuning and the frame time. Comparing the two states is
 * what separates a fresh press from a held button, so each test picks the previous state to suit.
 * No runtime is needed, as the result is checked straight from the arguments.
 */
using System.Numerics;
using Sortie.Engine.Input;
using Sortie.Fps.Input;

namespace Sortie.Fps.Tests.Input;

public class GamepadCommandTests
{
    /// <summary>
    /// Shared by the tests; those that need inverted pitch make a changed copy using with.
    /// </summary>
    private static readonly GamepadTuning Tuning = new(LookSpeed: 200f, DeadZone: 0.2f, InvertY: false);

    /// <summary>
    /// Builds a connected pad with everything at rest unless named, so Pad() also serves as a
    /// previous frame in which nothing was pressed.
    /// </summary>
    private static GamepadState Pad(GamepadButtons buttons = GamepadButtons.None, Vector2 left = default, Vector2 right = default, float lt = 0f, float rt = 0f) =>
        new(true, "pad", left, right, lt, rt, buttons);

    [Fact]
    public void A_pad_that_is_not_there_steers_nothing_even_with_stale_values()
    {
        // The stick and the Start button carry values that would move and pause if the connected
        // flag were not checked first.
        var gone = GamepadState.Disconnected with { LeftStick = Vector2.One, Buttons = GamepadButtons.Start };
        Assert.Equal(PlayerCommand.None, GamepadCommand.From(gone, Pad(), Tuning, 0.1f));
    }

    [Theory]
    [InlineData(0.15f, 0f, 0f)]     // inside the dead zone
    [InlineData(0.6f, 0.5f, 0f)]    // (0.6 - 0.2) / 0.8
    [InlineData(1f, 1f, 0f)]
    [InlineData(-1f, -1f, 0f)]
    public void The_left_stick_moves_past_its_dead_zone_rescaled_to_full_travel(float x, float expectX, float expectY)
    {
        // Travel is measured from the edge of the dead zone and keeps its sign, so -1 gives -(1 -
        // 0.2) / 0.8 = -1, and movement starts from 0 instead of jumping.
        var move = GamepadCommand.From(Pad(left: new Vector2(x, 0f)), Pad(), Tuning, 0.1f).Move;
        Assert.Equal(expectX, move.X, 3);
        Assert.Equal(expectY, move.Y, 3);
    }

    [Fact]
    public void A_diagonal_push_is_no_faster_than_a_straight_one()
    {
        // The raw vector is about 1.41 long; the limit applies to the length, not to each axis.
        var move = GamepadCommand.From(Pad(left: new Vector2(1f, 1f)), Pad(), Tuning, 0.1f).Move;
        Assert.Equal(1f, move.Length(), 3);
    }

    [Fact]
    public void The_right_stick_turns_at_the_tuned_speed_and_invert_y_flips_only_the_pitch()
    {
        var up = Pad(right: new Vector2(0f, 1f));
        // A full push turns 200 per second, so a frame of 0.1 s gives 20.
        Assert.Equal(new Vector2(0f, 20f), GamepadCommand.From(up, Pad(), Tuning, 0.1f).Look);
        Assert.Equal(new Vector2(0f, -20f), GamepadCommand.From(up, Pad(), Tuning with { InvertY = true }, 0.1f).Look);
        var right = Pad(right: new Vector2(1f, 0f));
        Assert.Equal(new Vector2(20f, 0f), GamepadCommand.From(right, Pad(), Tuning with { InvertY = true }, 0.1f).Look);
        // The turn scales with frame time, so a frame of zero length turns nothing even at full
        // push.
        Assert.Equal(Vector2.Zero, GamepadCommand.From(right, Pad(), Tuning, 0f).Look);
    }

    [Fact]
    public void Triggers_aim_and_fire_and_the_first_pulled_frame_is_the_press()
    {
        var first = GamepadCommand.From(Pad(lt: 0.9f, rt: 0.9f), Pad(), Tuning, 0.1f);
        Assert.True(first.Aim && first.Fire && first.FirePressed);
        // The trigger is also pulled in the previous state, so Fire stays on while FirePressed
        // goes off.
        var held = GamepadCommand.From(Pad(rt: 0.9f), Pad(rt: 0.9f), Tuning, 0.1f);
        Assert.True(held.Fire);
        Assert.False(held.FirePressed || held.Aim);
        // A light pull of 0.2 is under the trigger's threshold and counts as not pulled.
        Assert.False(GamepadCommand.From(Pad(rt: 0.2f), Pad(), Tuning, 0.1f).Fire);
    }

    [Fact]
    public void Held_buttons_are_levels_and_one_shot_buttons_last_only_their_first_frame()
    {
        const GamepadButtons all = GamepadButtons.A | GamepadButtons.B | GamepadButtons.X | GamepadButtons.Y
            | GamepadButtons.LeftBumper | GamepadButtons.RightBumper | GamepadButtons.Start | GamepadButtons.DPadDown | GamepadButtons.DPadUp;
        var first = GamepadCommand.From(Pad(all), Pad(), Tuning, 0.1f);
        Assert.True(first.Jump && first.Crouch && first.Plant);
        Assert.True(first.Reload && first.Grenade && first.NextWeapon && first.PrevWeapon && first.Pause && first.Detonate && first.PickWeapon);
        // Passing the same buttons as the previous state stands for the second frame of holding
        // them.
        var later = GamepadCommand.From(Pad(all), Pad(all), Tuning, 0.1f);
        Assert.True(later.Jump && later.Crouch && later.Plant);
        Assert.False(later.Reload || later.Grenade || later.NextWeapon || later.PrevWeapon || later.Pause || later.Detonate || later.PickWeapon);
    }

    [Theory]
    [InlineData(GamepadButtons.DPadLeft, 1)]
    [InlineData(GamepadButtons.DPadRight, 2)]
    [InlineData(GamepadButtons.None, 0)]
    public void The_d_pad_picks_the_two_weapon_slots(GamepadButtons button, int slot) =>
        Assert.Equal(slot, GamepadCommand.From(Pad(button), Pad(), Tuning, 0.1f).WeaponSlot);
}
