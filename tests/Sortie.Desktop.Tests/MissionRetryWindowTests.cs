using Xunit.Abstractions;

namespace Sortie.Desktop.Tests;

/// <summary>A failed mission and its retry through the real window.</summary>
public class MissionRetryWindowTests(ITestOutputHelper output)
{
    // Window pixels of the buttons at 1280x720 (the canvas's own size).
    private static readonly (int X, int Y) AutoFireSwitch = (830, 280), Retry = (770, 488);

    [Fact]
    public void After_a_failed_mission_retry_can_be_clicked_and_plays_the_level_again()
    {
        using var w = WindowDriver.Open(output, "--mission", "Pool:2", "--video-seconds", "1");
        if (w == null) return;
        int at = w.WaitFor("mouse captured", seconds: 90);
        // The hand comes to rest where the switch will show while the mouse is still captured: the
        // released mouse must report that spot, though it does not move again before the click.
        at = w.WaitFor("Working", at); // a frame with the mouse captured
        w.MoveTo(AutoFireSwitch.X, AutoFireSwitch.Y);
        at = w.WaitFor("Working", w.Mark()); // the move seen while captured
        // Tap fire through the pause panel, so nothing shoots back for the player.
        w.Key("Escape");
        at = w.WaitFor("mouse released", at);
        // A switch: a second click may undo the first, so each waits long enough for a stalled frame.
        at = w.ClickUntil(AutoFireSwitch.X, AutoFireSwitch.Y, "TAP FIRE MODE", at, tries: 4, perTry: 8);
        w.Key("Escape");
        at = w.WaitFor("mouse captured", at);
        w.Hold("w", 6);
        at = w.WaitFor("mouse released", at, seconds: 120); // down: the failed screen needs the pointer
        Thread.Sleep(500);
        at = w.ClickUntil(Retry.X, Retry.Y, l => l.Contains("Video(Re)"), at, tries: 4, perTry: 8);
        w.WaitFor("mouse captured", at, seconds: 60); // the video watched, the level again
    }
}
