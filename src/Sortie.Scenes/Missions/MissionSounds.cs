/*
 * Synthesises the mission's sound effects and music on first use and hands out the same clips
 * afterwards. Each private Lazy holds a recipe that runs when its property is first read, so an
 * unused clip costs nothing. The seeds are fixed arguments, and callers pick from the arrays by
 * index, as SoldierFigure does with the second gunshot.
 */
using Sortie.Engine.Audio;
using Sortie.Engine.Audio.Synth;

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

    /// <summary>
    /// The shared array itself is returned, not a copy, so writing to an element would change it
    /// for every later reader.
    /// </summary>
    public static AudioClip[] Shots => shots.Value;
    public static AudioClip?[] Music => music.Value;
    public static AudioClip Explosion => explosion.Value;
    public static AudioClip Click => click.Value;
    public static AudioClip Coin => coin.Value;
    public static AudioClip[] Deaths => deaths.Value;
}
