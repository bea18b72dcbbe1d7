/*
 * Steps a runtime to 0.4 s and then to 0.6 s, either side of the 0.5 s given to DelayedRemoval, to
 * show that the object outlives the first and not the second.
 */
using Sortie.Engine;
using Sortie.Fps.Timing;

namespace Sortie.Fps.Tests.Timing;

public class DelayedRemovalTests
{
    [Fact]
    public void An_effect_removes_itself_after_its_seconds_of_game_time()
    {
        using var rt = new GameRuntime();
        var effect = new SceneObject("smoke");
        effect.AddComponent<DelayedRemoval>(r => r.Seconds = 0.5f);
        rt.RunSeconds(0.4f, 0.05f);
        Assert.False(effect.IsDestroyed);
        rt.RunSeconds(0.2f, 0.05f);
        Assert.True(effect.IsDestroyed);
    }
}
