/*
 * Checks how an AudioSource's playback follows the life of its component and scene object:
 * deactivation, destruction, activation, copying and running out. Each test starts sounds, renders
 * a little so that voices are really under way, changes the state, then compares IsPlaying, the
 * mixer's voice count and the rendered samples. Checking all three catches a voice that outlives
 * its source.
 */
using Sortie.Engine.Audio;

namespace Sortie.Engine.Tests.Audio;

public class AudioSourceLifecycleTests
{
    /// <summary>
    /// These strings are also the case labels of the switch in the test below; one without a case
    /// would end nothing, and the test would fail.
    /// </summary>
    public static TheoryData<string> Endings => new() { "object deactivated", "parent deactivated", "source disabled", "object destroyed", "source destroyed" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_source_that_is_deactivated_or_destroyed_stops_and_stays_stopped(string ending)
    {
        using var rig = new AudioRig();
        var parent = new SceneObject("parent");
        var obj = new SceneObject("speaker", parent);
        var source = obj.AddComponent<AudioSource>(s => { s.Clip = Signal.Sine(220, 1f); s.Loop = true; });
        source.Play();
        source.PlayOneShot(Signal.Sine(660, 1f));
        rig.Render(0.05f);

        switch (ending)
        {
            case "object deactivated": obj.SetActive(false); break;
            case "parent deactivated": parent.SetActive(false); break;
            case "source disabled": source.Enabled = false; break;
            case "object destroyed": obj.Destroy(); break;
            case "source destroyed": Component.Destroy(source); break;
        }
        // The checks follow a whole step, so an ending need not take effect at the moment of the
        // call.
        rig.Runtime.Step(1f / 60);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, rig.Mixer.ActiveVoiceCount);
        Assert.Equal(0f, Signal.Peak(rig.Render(0.1f)));
        // Switching everything back on must not revive the old voices. These calls also run on
        // destroyed objects, where they must not throw.
        obj.SetActive(true);
        parent.SetActive(true);
        source.Enabled = true;
        Assert.Equal(0f, Signal.Peak(rig.Render(0.1f)));
    }

    [Fact]
    public void A_source_on_an_inactive_object_cannot_play_until_it_is_activated()
    {
        using var rig = new AudioRig();
        var obj = new SceneObject("speaker");
        obj.SetActive(false);
        var clip = Signal.Sine(220, 1f);
        var source = obj.AddComponent<AudioSource>(s => { s.Clip = clip; s.PlayOnActivate = true; });

        source.Play();
        source.PlayOneShot(clip);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, rig.Mixer.ActiveVoiceCount);
        // Playing while inactive is ignored quietly, with nothing logged.
        Assert.Empty(rig.Runtime.Log.Lines);

        obj.SetActive(true);
        Assert.True(source.IsPlaying);
        // A sine of amplitude 0.5 has an RMS of about 0.354, so 0.3 means full level.
        Assert.True(Signal.Rms(rig.RenderLeft(0.1f)) > 0.3f);
    }

    [Fact]
    public void A_copy_of_a_playing_source_plays_on_its_own()
    {
        using var rig = new AudioRig();
        var source = rig.Source(Signal.Sine(220, 1f), s => s.PlayOnActivate = true);
        var copy = SceneObject.Instantiate(source.Object).GetComponent<AudioSource>()!;
        rig.Render(0.2f);

        source.Stop();
        Assert.True(copy.IsPlaying);
        Assert.Equal(0.2f, copy.Time, 0.001f);
        Assert.Equal(1, rig.Mixer.ActiveVoiceCount);
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_and_frees_its_voice()
    {
        using var rig = new AudioRig();
        var source = rig.Source(Signal.Sine(220, 0.1f), s => s.PlayOnActivate = true);
        rig.Render(0.05f);
        Assert.True(source.IsPlaying);
        // 0.05 s and 0.06 s add up to 0.11 s, just past the 0.1 s clip.
        rig.Render(0.06f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, rig.Mixer.ActiveVoiceCount);
        source.Play();
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }
}
