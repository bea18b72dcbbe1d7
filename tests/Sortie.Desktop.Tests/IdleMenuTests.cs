/*
 * Checks the wait that starts a demo when the main menu is left alone. Run feeds IdleMenu frames
 * of a sixtieth of a second until it asks for a demo or the time is up, and one IdleMenu is used
 * throughout, so its counter and its place in the demos carry over between steps.
 */
using Sortie.Desktop.Autoplay;
using Sortie.Engine.Input;

namespace Sortie.Desktop.Tests;

public class IdleMenuTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_minute_alone_on_the_menu_asks_for_the_demos_in_turn_and_any_input_or_another_screen_starts_the_wait_again()
    {
        var idle = new IdleMenu();
        var input = new InputState();
        Assert.Null(Run(idle, input, IdleMenu.IdleSeconds - 1f, onMenu: true));
        input.MovePointer(new(10, 10));
        Assert.Null(idle.Watch(input, onMenu: true, Frame));
        // EndFrame closes the frame with the pointer movement, so the waits that follow see no
        // fresh input.
        input.EndFrame();
        Assert.Equal(0f, idle.IdleFor);
        Assert.Null(Run(idle, input, 30f, onMenu: false));
        Assert.Equal(IdleMenu.Demos[0], Run(idle, input, IdleMenu.IdleSeconds + 1f, onMenu: true));
        input.SetKey(Key.A, true);
        Assert.Null(idle.Watch(input, onMenu: true, Frame));
        input.SetKey(Key.A, false);
        input.EndFrame();
        Assert.Equal(IdleMenu.Demos[1], Run(idle, input, IdleMenu.IdleSeconds + 1f, onMenu: true));
    }

    private static Sortie.Desktop.Options.MissionChoice? Run(IdleMenu idle, InputState input, float seconds, bool onMenu)
    {
        // Adding up frames is inexact, hence the full second of margin the test leaves on both
        // sides of IdleSeconds.
        for (float t = 0f; t < seconds; t += Frame)
            if (idle.Watch(input, onMenu, Frame) is { } demo) return demo;
        return null;
    }
}
