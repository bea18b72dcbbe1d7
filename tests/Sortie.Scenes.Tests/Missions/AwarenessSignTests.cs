/*
 * Opens a Turren mission and compares each enemy's sign with its brain after every frame for three
 * seconds, in both directions, so a sign missing or left on fails.
 */
using Sortie.Agents.Brain;
using Sortie.Engine;
using Sortie.Game.Combat;
using Sortie.Game.Mission;
using Sortie.Game.Platform;
using Sortie.Game.Profile;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;

namespace Sortie.Scenes.Tests.Missions;

/// <summary>The "!" over an enemy: shown exactly while it is taking the player in.</summary>
public class AwarenessSignTests
{
    private const float Frame = 1f / 30;

    [Fact]
    public void Every_enemy_carries_a_sign_shown_only_while_it_notices_the_player()
    {
        using var rt = MissionRun.Open(LevelEnvironment.Turren, 2, MenuGame.Profile((ProfileKeys.TurrenEnvProgress, 2)));
        rt.Step(Frame);
        var level = LevelPlacementManager.FindByTag()!.Object.Children[1];
        var markers = level.GetComponentsInChildren<AwarenessMarker>(true);
        // Equal counts show that no enemy lacks a sign; inactive ones are included.
        Assert.Equal(level.GetComponentsInChildren<AgentBrain>(true).Count, markers.Count);
        Assert.All(markers, m => Assert.False(m.marker!.ActiveSelf));
        int shownFrames = 0;
        for (int i = 0; i < 90; i++)
        {
            rt.Step(Frame);
            // Skips markers destroyed during the run, whose components can no longer be compared.
            foreach (var m in markers.Where(m => !m.IsDestroyed))
            {
                var brain = m.GetComponent<AgentBrain>()!;
                Assert.Equal(brain.Awareness.IsNoticing && !brain.IsDead, m.marker!.ActiveSelf);
                if (m.marker.ActiveSelf) shownFrames++;
            }
        }
        // Without this, a run in which nobody noticed the player would pass with all signs hidden.
        Assert.True(shownFrames > 10, "no enemy in view of the start showed its sign");
    }
}
