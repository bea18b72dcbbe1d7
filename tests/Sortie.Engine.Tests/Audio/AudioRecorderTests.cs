/*
 * Tests recording to WAV. One test steps the game while the mixer records and checks when a shot
 * is heard; the other reads back the stream of a recorder that is still open.
 */
using Sortie.Engine.Audio;

namespace Sortie.Engine.Tests.Audio;

public class AudioRecorderTests
{
    private sealed class ShootAtHalfSecond : Behaviour
    {
        public AudioClip Shot = null!;
        private bool fired;

        protected internal override void Tick()
        {
            // The flag keeps it to one shot; without it each later tick would start another and
            // the measured length would be wrong.
            if (fired || Clock.Time < 0.5f) return;
            fired = true;
            GetComponent<AudioSource>()!.PlayOneShot(Shot);
        }
    }

    [Fact]
    public void Recording_while_the_game_runs_captures_sounds_when_the_game_makes_them()
    {
        using var rig = new AudioRig();
        var obj = new SceneObject("gun");
        obj.AddComponent<AudioSource>();
        obj.AddComponent<ShootAtHalfSecond>(b => b.Shot = Signal.Sine(440, 0.2f));
        using var file = new MemoryStream();

        AudioRecorder.Record(rig.Mixer, file, 1f, stepGame: true);

        file.Position = 0;
        var recording = WavFile.Read(file);
        Assert.Equal((2, AudioRig.Rate, AudioRig.Rate), (recording.Channels, recording.SampleRate, recording.FrameCount));
        var left = Signal.Channel(recording.ToSamples(), 0);
        int firstSound = Array.FindIndex(left, x => MathF.Abs(x) > 1e-4f);
        // Allows one 60 Hz frame either side, about 0.483 to 0.517 s, since the shot can only
        // start on a tick.
        Assert.InRange(firstSound / (float)AudioRig.Rate, 0.5f - 1.01f / 60, 0.5f + 1.01f / 60); // within the frame that fired it
        Assert.Equal(0.2f, (Signal.SoundingLength(left) - firstSound) / (float)AudioRig.Rate, 0.005f);
        Assert.InRange(rig.Runtime.Clock.UnscaledTime, 0.99f, 1.02f);
    }

    [Fact]
    public void A_recording_cut_short_is_still_a_valid_file()
    {
        using var file = new MemoryStream();
        var recorder = new AudioRecorder(file, 44100, WavSampleFormat.Pcm16, leaveOpen: true);
        recorder.Append(new float[] { 0.5f, -0.5f, 0.25f, -0.25f });
        recorder.Append(new float[] { 0.125f, -0.125f });

        // Copies the bytes while the recorder is still open, so the header must already agree with
        // the data after each Append.
        var clip = WavFile.Read(new MemoryStream(file.ToArray())); // never disposed
        Assert.Equal(new[] { 0.5f, -0.5f, 0.25f, -0.25f, 0.125f, -0.125f }, clip.ToSamples());
    }
}
