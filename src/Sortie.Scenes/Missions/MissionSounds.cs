/*
 * Makes a mission's sounds from synthesiser recipes and keeps them for reuse. Most sets sit behind
 * a Lazy, so a clip is made at its first request and later requests get the same object. Ambience
 * is handled apart: one slot holds the latest environment's clip, guarded by a lock. Footsteps and
 * ambience are both picked by the environment's number, so their tables must keep the same order.
 */
using Sortie.Engine.Audio;
using Sortie.Engine.Audio.Synth;
using Sortie.Scenes.Levels;

namespace Sortie.Scenes.Missions;

/// <summary>The mission's synthesised clips, made once and shared by every runtime.</summary>
internal static class MissionSounds
{
    private static readonly Lazy<AudioClip[]> shots = new(() => new[] { SoundRecipes.Gunshot(1), SoundRecipes.Gunshot(2), SoundRecipes.Gunshot(3) });
    private static readonly Lazy<AudioClip[]> music = new(() => new[]
    {
        SoundRecipes.MusicLoop(bpm: 104f, bars: 8, seed: 21),
        SoundRecipes.MusicLoop(bpm: 126f, bars: 4, seed: 22),
        SoundRecipes.MusicLoop(bpm: 70f, bars: 4, seed: 23),
    });
    private static readonly Lazy<AudioClip> explosion = new(() => SoundRecipes.Explosion(4));
    private static readonly Lazy<AudioClip> click = new(SoundRecipes.Click);
    private static readonly Lazy<AudioClip> coin = new(SoundRecipes.Coin);
    private static readonly Lazy<AudioClip[]> deaths = new(() => new[] { SoundRecipes.Explosion(9), SoundRecipes.Footstep(5) });

    // Steps and the ambient bed of each environment: the station's hard floor is bright, sand soft, forest earth dull.
    private static readonly Lazy<AudioClip[][]> steps = new(() => new[]
    {
        Steps(brightness: 2400f, thudHz: 130f, seed: 40),
        Steps(brightness: 900f, thudHz: 75f, seed: 50),
        Steps(brightness: 480f, thudHz: 60f, seed: 60),
    });
    // Only the playing environment's bed is held (0.7 MB each): made as its mission builds, dropped for another's.
    private static readonly Func<AudioClip>[] ambienceRecipes =
    [
        () => SoundRecipes.Ambience(AmbienceKind.StationHum, seed: 41),
        () => SoundRecipes.Ambience(AmbienceKind.DesertWind, seed: 51),
        () => SoundRecipes.Ambience(AmbienceKind.NightForest, seed: 61),
    ];
    private static readonly object ambienceLock = new();
    /// <summary>
    /// Null until the first request; the index tells which recipe made the clip.
    /// </summary>
    private static (int Index, AudioClip Clip)? ambience;

    /// <summary>
    /// Four variants from consecutive seeds: seed 40 gives footsteps 40, 41, 42 and 43.
    /// </summary>
    private static AudioClip[] Steps(float brightness, float thudHz, int seed) =>
        Enumerable.Range(seed, 4).Select(s => SoundRecipes.Footstep(s, brightness, thudHz)).ToArray();

    /// <summary>
    /// Environments count from 1, so 1, 2 and 3 map to entries 0, 1 and 2, and 4 would wrap to 0. A
    /// value of 0 would give -1 and throw.
    /// </summary>
    public static AudioClip[] StepsOf(LevelEnvironment environment) => steps.Value[((int)environment - 1) % 3];
    public static AudioClip AmbienceOf(LevelEnvironment environment)
    {
        int index = ((int)environment - 1) % ambienceRecipes.Length;
        lock (ambienceLock)
        {
            // A clip is made when the slot is empty or holds another index, and it replaces the
            // old one. The recipe runs inside the lock, so a second caller waits and then shares
            // the result.
            if (ambience is not { } held || held.Index != index) ambience = held = (index, ambienceRecipes[index]());
            return held.Clip;
        }
    }

    /// <summary>
    /// Callers get the cached array itself, so writing to it would change the shots for everyone.
    /// </summary>
    public static AudioClip[] Shots => shots.Value;
    public static AudioClip?[] Music => music.Value;
    public static AudioClip Explosion => explosion.Value;
    public static AudioClip Click => click.Value;
    public static AudioClip Coin => coin.Value;
    public static AudioClip[] Deaths => deaths.Value;
}
