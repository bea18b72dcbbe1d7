namespace Sortie.Engine.Audio;

/// <summary>
/// Plays clips from an object: one main clip (<see cref="Play"/>, <see cref="Stop"/>, pause, loop)
/// and any number of overlapping one-shots. A source on an inactive object cannot play: the calls
/// do nothing. Deactivating or destroying the source stops everything it plays.
/// </summary>
public sealed partial class AudioSource : Behaviour
{
    public const float MinPitch = 0.01f;
    public const float MaxPitch = 8f;

    private AudioClip? clip;
    private Voice? main;
    private int oneShots;
    private float volume = 1f;
    private float pitch = 1f;

    /// <summary>The main clip. Setting another one stops the main clip playing now.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (value == clip) return;
            StopMain();
            clip = value;
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume { get => volume; set => volume = Clamped(value, 0f, 1f, volume); }

    /// <summary>Playback rate: 2 plays twice as fast and an octave higher.</summary>
    public float Pitch { get => pitch; set => pitch = Clamped(value, MinPitch, MaxPitch, pitch); }

    public bool Loop { get; set; }

    /// <summary>The mixer group whose volume scales this source: effects unless it plays music.</summary>
    public AudioGroup Group { get; set; }

    /// <summary>Silent, but playing on: the clip keeps its place in time.</summary>
    public bool Mute { get; set; }

    /// <summary>Play the main clip each time the source is activated.</summary>
    public bool PlayOnActivate { get; set; }

    /// <summary>
    /// Paused by <see cref="Pause"/>: neither the main clip nor any one-shot of this source advances
    /// (one-shots started meanwhile wait too) until <see cref="UnPause"/>, <see cref="Play"/> or <see cref="Stop"/>.
    /// </summary>
    public bool IsPaused { get; private set; }

    /// <summary>True while the main clip or any one-shot plays (and the source is not paused).</summary>
    public bool IsPlaying => !IsPaused && (main != null || oneShots > 0);

    /// <summary>Seconds into the main clip; 0 when it is not playing. Setting it seeks the playing main clip.</summary>
    public float Time
    {
        get => main == null ? 0f : (float)main.Seconds;
        set
        {
            if (main == null || !float.IsFinite(value)) return;
            double frames = Math.Clamp(value, 0f, main.Clip.Length) * (double)main.Clip.SampleRate;
            main.Position = (long)(frames * Voice.One);
        }
    }

    /// <summary>Plays the main clip from its start (after a pause too).</summary>
    public void Play()
    {
        if (!CanStart(clip)) return;
        IsPaused = false;
        if (main != null) { main.Position = 0; return; }
        main = Runtime.Audio.Start(this, clip!, oneShot: false, 1f);
    }

    /// <summary>Plays a clip over whatever plays now, without stopping it.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (!CanStart(oneShot)) return;
        float scale = float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 0f;
        if (Runtime.Audio.Start(this, oneShot!, oneShot: true, scale) != null) oneShots++;
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop()
    {
        IsPaused = false;
        if (main == null && oneShots == 0) return;
        Runtime.Audio.ReleaseAll(this);
    }

    public void Pause() { if (IsActiveAndEnabled) IsPaused = true; }

    public void UnPause() => IsPaused = false;

    private bool CanStart(AudioClip? c) => c != null && c.FrameCount > 0 && IsActiveAndEnabled;

    private void StopMain()
    {
        if (main != null) Runtime.Audio.Release(main);
    }

    /// <summary>The mixer freed one of this source's voices (ended, stopped or stolen).</summary>
    internal void VoiceReleased(Voice voice)
    {
        if (voice == main) main = null;
        else if (oneShots > 0) oneShots--;
    }

    protected internal override void Activated()
    {
        if (PlayOnActivate) Play();
    }

    protected internal override void Deactivated() => Stop();

    protected override void OnCopied()
    {
        main = null;
        oneShots = 0;
        IsPaused = false;
    }

    private static float Clamped(float value, float min, float max, float keep) =>
        float.IsFinite(value) ? Math.Clamp(value, min, max) : keep;
}
