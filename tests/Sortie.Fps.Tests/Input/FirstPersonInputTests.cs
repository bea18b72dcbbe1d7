/*
 * Tests the per-frame input steps of FirstPersonInput and how they drive the PlayerEventHub on the
 * same object. A step can be overridden, as FlagInput does, to feed the hub from plain flags;
 * otherwise values come from the command that ManualCommands installs. Each runtime step runs one
 * pass of the input, so a test sets a flag or command first, steps, and then reads the hub.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Fps.Events;
using Sortie.Fps.Input;

namespace Sortie.Fps.Tests.Input;

public class FirstPersonInputTests
{
    /// <summary>A game-style extension: flags set by buttons instead of device input.</summary>
    private sealed class FlagInput : FirstPersonInput
    {
        public bool IsFire;
        public readonly List<string> Steps = new();
        protected override void InputAttack()
        {
            Steps.Add("attack");
            // This runs on every pass, so it relies on TryStart and TryStop being harmless when
            // the activity is already in that state.
            if (IsFire) Hub!.Attack.TryStart(); else Hub!.Attack.TryStop();
        }
        protected override void InputMove() { Steps.Add("move"); base.InputMove(); }
        /// <summary>
        /// The base is not called, so this input only records the step and turns no view.
        /// </summary>
        protected override void InputCamera() => Steps.Add("camera");
    }

    private static (GameRuntime, PlayerEventHub, FlagInput) Player()
    {
        var rt = new GameRuntime();
        var root = new SceneObject("player");
        var hub = root.AddComponent<PlayerEventHub>();
        var input = root.AddComponent<FlagInput>();
        rt.Step(1f / 60f);
        return (rt, hub, input);
    }

    [Fact]
    public void The_steps_run_in_order_and_an_overridden_step_drives_the_activity_by_its_flag()
    {
        var (rt, hub, input) = Player();
        using var _ = rt;
        input.IsFire = true;
        rt.Step(1f / 60f);
        Assert.True(hub.Attack.Active);
        input.IsFire = false;
        rt.Step(1f / 60f);
        Assert.False(hub.Attack.Active);
        // Steps grows by one pass per frame, including the one inside Player(), so the first three
        // entries are a single whole pass.
        Assert.Equal(new[] { "move", "attack", "camera" }, input.Steps.Take(3));
    }

    [Fact]
    public void Pause_and_the_gameplay_switch_hold_every_step_until_lifted()
    {
        var (rt, hub, input) = Player();
        using var _ = rt;
        var commands = ManualCommands.Install();
        input.IsFire = true;
        commands.Command.Pause = true;
        rt.Step(1f / 60f);
        Assert.True(hub.Pause.Get());
        // IsFire is already set, so Attack staying inactive shows that the pause took hold before
        // the attack step of the same frame.
        Assert.False(hub.Attack.Active);
        rt.Step(1f / 60f);
        Assert.True(hub.Pause.Get()); // a one-shot: the next frame does not toggle again
        commands.Command.Pause = true;
        rt.Step(1f / 60f);
        Assert.False(hub.Pause.Get());
        // The frame that lifts the pause also runs the gameplay steps, so the waiting flag starts
        // Attack at once.
        Assert.True(hub.Attack.Active);

        // With the flag down, a running attack step would call TryStop. Attack staying active
        // therefore proves the step was skipped, not that it was stopped.
        input.IsFire = false;
        input.AllowGameplayInput = false;
        rt.Step(1f / 60f);
        Assert.True(hub.Attack.Active);
    }

    [Fact]
    public void The_command_reaches_the_hub()
    {
        using var rt = new GameRuntime();
        var commands = ManualCommands.Install();
        var root = new SceneObject("player");
        var hub = root.AddComponent<PlayerEventHub>();
        root.AddComponent<FirstPersonInput>();
        int toggles = 0;
        hub.Toggle3rdPerson.Received += () => toggles++;
        // The move (1, 1) is about 1.41 long and must reach the hub at length 1. The look (10, 5)
        // arrives as rotation (-5, 10): its Y is negated into the first component and its X
        // becomes the second.
        commands.Command = new PlayerCommand { Move = new Vector2(1f, 1f), Look = new Vector2(10f, 5f), Crouch = true, Aim = true };
        rt.Input.SetButton("Toggle3rdPerson", true);
        rt.Step(1f / 60f);

        Assert.Equal(1f, hub.InputMoveVector.Get().Length(), 4);
        Assert.Equal(new Vector2(-5f, 10f), hub.Rotation.Get());
        Assert.True(hub.Crouch.Active);
        Assert.True(hub.Zoom.Active);
        Assert.Equal(1, toggles);
        // Only Crouch changes here. The toggle button is never released, yet the count must stay
        // at 1 because holding it is not a second press.
        commands.Command.Crouch = false;
        rt.Step(1f / 60f);
        Assert.Equal(new Vector2(-5f, 10f), hub.Rotation.Get()); // a turn is for its own frame only
        Assert.False(hub.Crouch.Active);
        Assert.Equal(1, toggles);
    }
}
