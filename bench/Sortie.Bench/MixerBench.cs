/*
 * Measures how much CPU time and memory the audio mixer uses with 64 looping sources playing.
 * Build fills the scene with sources of varied rate, channel count, pitch and position, and Mix
 * then asks the mixer for block after block into one reused buffer, firing one-shots along the
 * way. Run does this once unmeasured, then five times measured, and Report turns the sorted times
 * into shares of real time. The runtime has to exist before Build, whose scene objects are created
 * without naming one.
 */
using System.Diagnostics;
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Audio;
using Sortie.Engine.Audio.Synth;

namespace Sortie.Bench;

/// <summary>Mixes 64 looping voices (mixed pitches and clip rates, half of them 3D) for 10 s of audio.</summary>
public sealed class MixerBench : IBenchmark
{
    private const int Voices = 64;
    private const float Seconds = 10f;
    private const int BlockFrames = 735; // one 60 fps frame of audio, as the desktop asks for it

    public string Name => "mixer";
    public string Description => $"{Voices} voices (pitches 0.5-2, half 3D) mixing {Seconds:0} s of audio; cost as % of real time";

    public void Run()
    {
        using var runtime = new GameRuntime();
        var sources = Build(runtime);
        var block = new float[BlockFrames * 2];
        Mix(runtime.Audio, block, 1f, sources); // warm up the JIT and the voice pool

        const int runs = 5;
        // The capacity is set up front so that adding a time never grows the list, which would
        // otherwise count as allocation by the mixer.
        var times = new List<double>(runs);
        long allocated = 0;
        int gcs = GC.CollectionCount(0);
        for (int run = 0; run < runs; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            Mix(runtime.Audio, block, Seconds, sources);
            times.Add(Stopwatch.GetElapsedTime(start).TotalSeconds);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        times.Sort();
        Report(runtime.Audio, times, allocated, GC.CollectionCount(0) - gcs);
    }

    /// <summary>Mixes in device-sized blocks; each block a few sources also fire a one-shot, as gunfire would.</summary>
    private static void Mix(Mixer mixer, float[] block, float seconds, List<(AudioSource source, AudioClip shot)> sources)
    {
        // At 44,100 Hz, 10 s gives 10 * 44,100 / 735 = 600 blocks; a remainder shorter than one
        // block is dropped.
        int blocks = (int)(seconds * mixer.SampleRate / BlockFrames);
        for (int i = 0; i < blocks; i++)
        {
            // One source fires on every sixth block, so 600 blocks give 100 one-shots. Multiples
            // of 6 modulo 64 are even, so the shots come only from sources whose SpatialBlend is
            // 0.
            if (i % 6 == 0) { var (s, shot) = sources[i % sources.Count]; s.PlayOneShot(shot, 0.5f); }
            mixer.Mix(block);
        }
    }

    private static List<(AudioSource, AudioClip)> Build(GameRuntime runtime)
    {
        var clips = new[]
        {
            SoundRecipes.MusicLoop(120f, 2, 1),
            SoundRecipes.Explosion(2),
            Resampled(SoundRecipes.Gunshot(3), 22050),
            Stereo(SoundRecipes.MusicLoop(90f, 1, 4), 48000),
        };
        var shot = SoundRecipes.Gunshot(7);
        new SceneObject("ears").AddComponent<AudioListener>();
        var rng = new SynthRandom(42);
        var sources = new List<(AudioSource, AudioClip)>();
        for (int i = 0; i < Voices; i++)
        {
            var obj = new SceneObject($"source {i}");
            // The farthest corner is about 57 units from the origin, inside the MaxDistance of 80
            // set below. The fixed seed repeats the layout from run to run.
            obj.Transform.Position = new Vector3(rng.Range(-40f, 40f), 0f, rng.Range(-40f, 40f));
            var source = obj.AddComponent<AudioSource>(s =>
            {
                s.Clip = clips[i % clips.Length];
                s.Loop = true;
                s.Pitch = rng.Range(0.5f, 2f);
                s.Volume = 0.2f;
                s.SpatialBlend = i % 2;
                s.MaxDistance = 80f;
                s.PlayOnActivate = true;
            });
            sources.Add((source, shot));
        }
        return sources;
    }

    /// <summary>
    /// No samples are converted: the same data is declared as mono at another rate, so the mixer
    /// has to step through it at a different speed.
    /// </summary>
    private static AudioClip Resampled(AudioClip clip, int rate) => AudioClip.FromSamples(clip.Name, clip.ToSamples(), 1, rate);

    private static AudioClip Stereo(AudioClip clip, int rate)
    {
        var data = new float[clip.FrameCount * 2];
        for (int i = 0; i < clip.FrameCount; i++) { data[2 * i] = clip.Sample(i); data[2 * i + 1] = -clip.Sample(i); }
        return AudioClip.FromSamples(clip.Name, data, 2, rate);
    }

    private static void Report(Mixer mixer, List<double> times, long allocated, int gcs)
    {
        double best = times[0], median = times[times.Count / 2];
        // Voices times output frames: 64 voices for 10 s at 44,100 Hz make 28,224,000, so a best
        // time of 0.1 s prints about 3.5 ns.
        double voiceFrames = (double)mixer.ActiveVoiceCount * Seconds * mixer.SampleRate;
        Console.WriteLine($"voices playing: {mixer.ActiveVoiceCount} (limit {mixer.VoiceLimit})");
        Console.WriteLine($"10 s of audio mixed in: best {best * 1000:0.0} ms, median {median * 1000:0.0} ms");
        Console.WriteLine($"cost: best {best / Seconds * 100:0.00} % of real time, median {median / Seconds * 100:0.00} % (goal < 5 %)");
        Console.WriteLine($"per voice and frame: {best / voiceFrames * 1e9:0.0} ns");
        Console.WriteLine($"allocated while mixing {times.Count} x {Seconds:0} s: {allocated} bytes; gen-0 collections: {gcs}");
    }
}
