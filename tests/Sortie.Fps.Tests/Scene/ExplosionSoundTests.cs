/*
 * Checks the sound of an explosion, both the built-in one and one supplied by a subclass through
 * `PlaySound`. The time scale is set before anything explodes, because the pitch is worked out
 * when the sound starts.
 */
using Sortie.Engine;
using Sortie.Fps.Weapons;

namespace Sortie.Fps.Tests.Scene;

public class ExplosionSoundTests
{
    /// <summary>A game that plays its own blast sound instead of the explosion's source.</summary>
    private sealed class GameBlast : Explosion
    {
        public int OwnSounds;
        protected override void PlaySound() => OwnSounds++;
    }

    [Fact]
    public void The_sound_gets_a_random_pitch_times_the_time_scale_and_a_game_may_play_its_own()
    {
        using var rt = new GameRuntime();
        var clip = Sortie.Engine.Audio.AudioClip.FromSamples("boom", new float[441], 1, 44100);
        rt.Clock.TimeScale = 0.5f;

        var plain = new SceneObject("plain");
        var source = plain.AddComponent<Sortie.Engine.Audio.AudioSource>();
        plain.AddComponent<Explosion>(e => { e.Clip = clip; e.PitchRange = new(0.9f, 1.1f); }).Explode();
        Assert.Same(clip, source.Clip);
        // The pitch range of 0.9 to 1.1 times the time scale of 0.5 gives 0.45 to 0.55.
        Assert.InRange(source.Pitch, 0.45f, 0.55f);
        Assert.True(source.IsPlaying);

        var game = new SceneObject("game");
        var gameSource = game.AddComponent<Sortie.Engine.Audio.AudioSource>();
        var blast = game.AddComponent<GameBlast>(e => e.Clip = clip);
        blast.Explode();
        // An explosion goes off once, so the second call must not play the sound again.
        blast.Explode();
        Assert.Equal(1, blast.OwnSounds);
        // The override does not call the base, so the audio source on the object stays silent.
        Assert.False(gameSource.IsPlaying);
    }
}
