/*
 * Gathers evidence that a recorded mission contained the moments a test relies on. Watch is handed
 * to RecordedMission.Record, which calls it after each frame and captures the log because a
 * watcher is present.
 */
using Sortie.Engine;
using Sortie.Game.Combat;
using Sortie.Game.Mission;

namespace Sortie.Scenes.Tests.Replays;

/// <summary>What happened in a recorded mission, watched frame by frame: headshots, a thrown grenade, a bomb planted, the boss hurt.</summary>
public sealed class MissionEvents
{
    private float? bossFirst;

    public int Headshots { get; private set; }
    public bool GrenadeThrown { get; private set; }
    public bool BombPlanted { get; private set; }
    public bool BossHit { get; private set; }

    public void Watch(GameRuntime rt, int frame)
    {
        // Recounted over the whole log each frame, so it is assigned and not added to; the flags
        // below stay true once set.
        Headshots = rt.Log.Lines.Count(l => l == "TAG : Head");
        GrenadeThrown |= Component.FindObjectOfType<GrenadeDestroyer>() != null;
        BombPlanted |= rt.Log.Lines.Contains("On Mouse Down") && LevelPlacementManager.FindByTag() is { remainingBomb: 0 };
        if (Component.FindObjectOfType<BossHealthBar>()?.Shown is float shown)
        {
            // The first value shown is the baseline, so a hit needs a later, lower one.
            bossFirst ??= shown;
            BossHit |= shown < bossFirst;
        }
    }

    public override string ToString() => $"{Headshots} headshots, grenade {GrenadeThrown}, bomb {BombPlanted}, boss hit {BossHit}";
}
