/*
 * Checks the stored sound setting and the short-lived effect objects. Sound tests write the
 * setting before the first step, because the sound component applies it when it starts, and then
 * read Mute on a source that is not attached to it. Effect tests step a bare GameRuntime past each
 * lifetime and look at which objects are destroyed, with the time scale set to 0 to imitate a
 * pause.
 */
using Sortie.Engine;
using Sortie.Engine.Audio;
using Sortie.Engine.Rendering;
using Sortie.Game.Objectives;
using Sortie.Game.Profile;

namespace Sortie.Game.Tests.Mission;

public class SoundAndEffectTests
{
    [Fact]
    public void Sound_stored_off_mutes_every_source_at_start_but_the_failure_music_still_plays()
    {
        using var rt = new GameRuntime();
        rt.Settings.SetInt(ProfileKeys.IsSound, 0);
        var other = new SceneObject("o").AddComponent<AudioSource>();
        var obj = new SceneObject("GP");
        obj.AddComponent<AudioSource>();
        var sound = obj.AddComponent<Sortie.Game.Mission.GamePlaySoundHandler>(s => s.BGSoundsEffect = new[] { MissionGame.Clip("a"), MissionGame.Clip("b"), MissionGame.Clip("c") });
        rt.Step(1f / 60);
        Assert.True(other.Mute);
        sound.TriggerMissionFailedSoundEffect();
        // No source was assigned by the test, so the component has found the one on its own
        // object. That one is unmuted for the failure music even though the stored setting is off.
        Assert.False(sound.source!.Mute);
        Assert.True(sound.source.IsPlaying);
    }

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(2, 0, true)]
    public void The_sound_button_flips_the_stored_setting_any_non_zero_counting_as_on(int stored, int after, bool muted)
    {
        using var rt = new GameRuntime();
        rt.Settings.SetInt(ProfileKeys.IsSound, stored);
        var other = new SceneObject("o").AddComponent<AudioSource>();
        var sound = new SceneObject("GP").AddComponent<Sortie.Game.Mission.GamePlaySoundHandler>();
        rt.Step(1f / 60);
        sound.BtnOnSoundClick();
        Assert.Equal(after, rt.Settings.GetInt(ProfileKeys.IsSound));
        Assert.Equal(muted, other.Mute);
    }

    [Fact]
    public void A_self_destruct_of_lifetime_0_ends_in_its_first_frame_and_pausing_holds_the_others()
    {
        using var rt = new GameRuntime();
        var off = new SceneObject("off");
        var quick = new SceneObject("quick");
        // With a lifetime of 0 a single frame destroys the object, and the other object it holds
        // is only switched off.
        quick.AddComponent<SelfDestruct>(s => { s.lifeTime = 0f; s.obj = off; });
        var slow = new SceneObject("slow");
        slow.AddComponent<SelfDestruct>(s => s.lifeTime = 1f);
        var flash = new SceneObject("flash");
        var light = flash.AddComponent<Light>(l => { l.Type = LightType.Point; l.Intensity = 4f; });
        flash.AddComponent<explosion_light>(e => e.lifeTime = 1f);
        rt.Step(1f / 60);
        Assert.True(quick.IsDestroyed);
        Assert.False(off.ActiveSelf);
        // At scale 0 the 3 seconds of frames add nothing to the lifetimes, so the 1 s objects
        // survive and the light keeps its exact strength.
        rt.Clock.TimeScale = 0f;
        float held = light.Intensity;
        rt.RunSeconds(3f, 1f / 60);
        Assert.False(slow.IsDestroyed);
        Assert.Equal(held, light.Intensity);
        rt.Clock.TimeScale = 1f;
        rt.RunSeconds(0.5f, 1f / 60);
        Assert.InRange(light.Intensity, 0f, held);
        // Unpaused time is now one frame plus 0.5 and 0.6 s, about 1.12 s, which is past both
        // lifetimes.
        rt.RunSeconds(0.6f, 1f / 60);
        Assert.True(slow.IsDestroyed);
        Assert.True(flash.IsDestroyed);
    }

    [Fact]
    public void Blood_goes_after_half_a_second_and_debris_after_ten()
    {
        using var rt = new GameRuntime();
        var blood = new SceneObject("blood");
        blood.AddComponent<cfxBloodParticleDestroyer>();
        var debris = new SceneObject("debris");
        debris.AddComponent<destroy>();
        rt.RunSeconds(0.6f, 1f / 60);
        Assert.True(blood.IsDestroyed);
        // 9.9 s have passed in total, just short of the debris limit; the next 0.2 s take it to
        // 10.1.
        rt.RunSeconds(9.3f, 1f / 60);
        Assert.False(debris.IsDestroyed);
        rt.RunSeconds(0.2f, 1f / 60);
        Assert.True(debris.IsDestroyed);
    }
}
