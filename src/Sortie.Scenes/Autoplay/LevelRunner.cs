using Sortie.Engine;
using Sortie.Engine.Settings;
using Sortie.Fps.Damage;
using Sortie.Fps.Weapons;
using Sortie.Game.Mission;
using Sortie.Game.Platform;
using Sortie.Game.Profile;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;

namespace Sortie.Scenes.Autoplay;

/// <summary>One level played by the scripted player: won or lost, game seconds (every life), health left, shots, hits, deaths.</summary>
public sealed record LevelResult(LevelEnvironment Environment, int Level, bool Won, float Seconds, float Health, int Shots, int Hits, int Deaths, string Note)
{
    public float Accuracy => Shots == 0 ? 0f : (float)Hits / Shots;
    public string Name => $"{Environment}:{Level}";
}

/// <summary>
/// Plays levels headless with the scripted player: a fresh game per life, the profile of a player
/// who has come this far in the campaign (<see cref="CampaignArmoury"/>) at a chosen difficulty,
/// tap fire, fixed 30 Hz frames. A life ends with the mission-complete screen, the player's death
/// or the time allowed; a lost life is played again, as a person restarts, up to <see cref="Lives"/>.
/// </summary>
public static class LevelRunner
{
    public const float Frame = 1f / 30f;
    public const float SecondsAllowed = 240f;
    public const int Lives = 3;

    public static LevelResult Play(LevelEnvironment environment, int level, int difficulty = 1, int seed = 1, int lives = Lives, Action<string>? trace = null)
    {
        float seconds = 0f;
        int shots = 0, hits = 0;
        for (int death = 0; ; death++)
        {
            var life = PlayOnce(environment, level, difficulty, seed + death, trace);
            seconds += life.Seconds;
            shots += life.Shots;
            hits += life.Hits;
            if (life.Won || death + 1 >= lives) return life with { Seconds = seconds, Shots = shots, Hits = hits, Deaths = life.Won ? death : death + 1 };
        }
    }

    /// <summary>A first-run profile with the campaign's loadout for the level, the difficulty and tap fire.</summary>
    public static MemorySettingsStore Profile(LevelEnvironment environment, int level, int difficulty)
    {
        var store = new MemorySettingsStore();
        foreach (var v in FirstRunProfile.Values)
            if (v.Text != null) store.SetString(v.Key, v.Text); else store.SetInt(v.Key, v.Number);
        store.SetInt(ProfileKeys.FirstRunGuard, 1);
        store.SetInt(PlayerProfile.ProgressKeyFor((int)environment)!, level);
        store.SetInt(ProfileKeys.IsAutoFire, 0);
        ControlSettings.AimToggle.Write(store, 0); // the scripted player holds its aim
        GameSettings.Difficulty.Write(store, difficulty);
        CampaignArmoury.Equip(store, CampaignArmoury.For(environment, level));
        return store;
    }

    private static LevelResult PlayOnce(LevelEnvironment environment, int level, int difficulty, int seed, Action<string>? trace)
    {
        using var rt = new GameRuntime(new RuntimeOptions { Settings = Profile(environment, level, difficulty), Seed = seed, CaptureLog = false });
        FakeNativeHost.Attach();
        GameScenes.RegisterAll(rt);
        EnvironmentScene.Open(rt, environment, level);
        rt.Step(Frame);
        var complete = LevelPlacementManager.FindByTag()?.missionCompleteScreenObject ?? throw new InvalidOperationException($"{environment}:{level} has no mission-complete screen");
        var health = Component.FindObjectOfType<PlayerDamageHandler>(true)!;
        var tally = new ShotTally(Component.FindObjectOfType<WeaponHandler>(true)!);
        var driver = new AutoplayDriver(rt, seed);
        while (!complete.ActiveSelf && !health.IsDead && rt.Clock.Time < SecondsAllowed)
        {
            tally.Watch();
            driver.BeforeFrame();
            rt.Step(Frame);
            if (trace != null && rt.Clock.FrameCount % 30 == 0) trace(Trace(rt, driver, health));
        }
        string note = complete.ActiveSelf ? "" : health.IsDead ? "died " + (driver.Player?.Doing ?? "") : "out of time " + (driver.Player?.Doing ?? "");
        return new LevelResult(environment, level, complete.ActiveSelf, rt.Clock.Time, health.CurrentHealth, tally.Shots, tally.Hits, 0, note);
    }

    // Once a second: where the player is, what it does, what it sees.
    private static string Trace(GameRuntime rt, AutoplayDriver driver, DamageHandler health)
    {
        var p = driver.Player;
        var at = p?.Position ?? default;
        return $"{rt.Clock.Time,6:0.0} s  at ({at.X:0.0}, {at.Z:0.0})  health {health.CurrentHealth:0}  {p?.Doing}  sees {p?.Seen.Count ?? 0}  enemies left {LevelPlacementManager.FindByTag()?.remainingEnemy}";
    }
}
