namespace Sortie.Scenes.Tests;

public class SharedArtTests
{
    [Fact]
    public void Shared_art_and_code_can_be_readied_on_a_thread_where_no_game_runs()
    {
        // The desktop readies them in the background while the menu shows: a recipe that read the
        // running game would fail there, and its lazy field would keep the failure for the game.
        int made = 0, compiled = 0;
        Exception? fault = null;
        var thread = new Thread(() =>
        {
            try { made = SharedArt.MakeAll(); compiled = MissionCode.Compile(); }
            catch (Exception e) { fault = e; }
        });
        thread.Start();
        thread.Join();
        Assert.Null(fault);
        Assert.True(made > 20, $"{made} shared pieces");
        Assert.True(compiled > 1000, $"{compiled} methods");
    }
}
