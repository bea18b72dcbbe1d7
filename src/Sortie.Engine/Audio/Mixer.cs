namespace Sortie.Engine.Audio;

/// <summary>
/// Mixes every playing source into a stereo float buffer when the backend (or a test) asks. Audio
/// time moves only by what is mixed, so the game's time scale never stops sound; a source's own
/// pause does. Everything runs on the game's thread: no locks, no threads. So <see cref="Mix"/>
/// is for the game's loop to push buffers to the device, never for a device callback on its own thread.
/// </summary>
public sealed class Mixer
{
    /// <summary>Most voices (main clips and one-shots) that play at once.</summary>
    public const int DefaultVoiceLimit = 128;

    private readonly GameRuntime runtime;
    private readonly VoiceSet voices = new(DefaultVoiceLimit);
    private readonly List<AudioListener> listeners = new();
    private float masterVolume = 1f;
    private readonly float[] groupVolumes = { 1f, 1f };
    private bool reportedFault;

    internal Mixer(GameRuntime runtime) { this.runtime = runtime; }

    public int SampleRate => 44100;

    /// <summary>Gain of the whole mix, 0 to 1.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : masterVolume;
    }

    /// <summary>Gain of every source of one group (music, effects), 0 to 1.</summary>
    public float GroupVolume(AudioGroup group) => groupVolumes[(int)group];

    public void SetGroupVolume(AudioGroup group, float volume)
    {
        if (float.IsFinite(volume)) groupVolumes[(int)group] = Math.Clamp(volume, 0f, 1f);
    }

    public int VoiceLimit => voices.Limit;

    /// <summary>Voices playing now, paused and muted ones included.</summary>
    public int ActiveVoiceCount => voices.Count;

    /// <summary>The ears: the newest active listener, or null (3D sources then play as 2D).</summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[^1] : null;

    /// <summary>Stereo frames mixed since the start: the mixer's own clock.</summary>
    public long FramesMixed { get; private set; }

    internal GameRuntime Runtime => runtime;

    /// <summary>
    /// Fills interleaved stereo frames (left, right) with every playing, unmuted voice, scaled by
    /// <see cref="MasterVolume"/> and softly limited to [-1, 1]. The backend calls this from its
    /// frame loop to keep the device fed; a test calls it to render samples.
    /// </summary>
    public void Mix(Span<float> interleavedStereo)
    {
        interleavedStereo.Clear();
        int frames = interleavedStereo.Length / 2;
        if (frames == 0) return;
        var output = interleavedStereo[..(frames * 2)];
        var ears = ListenerPose.Of(Listener);
        for (int i = 0; i < voices.Count;)
        {
            if (MixVoiceSafely(voices[i], output, frames, ears)) i++;
            else voices.Release(i);
        }
        SoftLimiter.Apply(output, masterVolume);
        FramesMixed += frames;
    }

    private bool MixVoiceSafely(Voice voice, Span<float> output, int frames, in ListenerPose ears)
    {
        try { return MixVoice(voice, output, frames, ears); }
        catch (Exception e)
        {
            if (!reportedFault) runtime.Log.Write($"audio: voice of {voice.Owner} dropped: {e}");
            reportedFault = true;
            return false;
        }
    }

    private bool MixVoice(Voice voice, Span<float> output, int frames, in ListenerPose ears)
    {
        var source = voice.Owner;
        if (!source.IsActiveAndEnabled) return false;
        if (source.IsPaused) return true;
        long step = voice.StepFor(source.Pitch, SampleRate);
        bool loop = !voice.IsOneShot && source.Loop;
        var from = voice.Gain;
        var to = TargetGain(voice, ears);
        voice.Gain = to;
        if (from.IsSilent && to.IsSilent) return VoiceRenderer.Advance(voice, frames, step, loop);
        return VoiceRenderer.Render(voice, output, step, from, to, loop);
    }

    private StereoGain TargetGain(Voice voice, in ListenerPose ears)
    {
        var source = voice.Owner;
        if (source.Mute) return default;
        return Spatializer.For(source, ears) * (source.Volume * voice.VolumeScale * groupVolumes[(int)source.Group]);
    }

    /// <summary>Starts a voice for a source at the gain it would have now, so it begins without a fade.</summary>
    internal Voice? Start(AudioSource source, AudioClip clip, bool oneShot, float volumeScale)
    {
        var voice = voices.Start(source, clip, oneShot, volumeScale);
        if (voice != null) voice.Gain = TargetGain(voice, ListenerPose.Of(Listener));
        return voice;
    }

    internal void Release(Voice voice) => voices.Release(voice);
    internal void ReleaseAll(AudioSource source) => voices.ReleaseAll(source);

    internal void AddListener(AudioListener listener)
    {
        listeners.Remove(listener);
        listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);
}
