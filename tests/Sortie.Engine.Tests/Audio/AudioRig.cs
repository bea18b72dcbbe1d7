/*
 * Couples a game runtime to a pull-style render: audio moves on only as Render asks the mixer for
 * blocks, and Render never steps the game. Tests that need ticks call Runtime.Step themselves.
 * Scene objects are created without naming a runtime, so tests make the rig first.
 */
using System.Numerics;
using Sortie.Engine.Audio;

namespace Sortie.Engine.Tests.Audio;

/// <summary>A runtime with helpers to place sources and listeners and render the mixer's output.</summary>
internal sealed class AudioRig : IDisposable
{
    public const int Rate = 44100;

    public GameRuntime Runtime { get; } = new();
    public Mixer Mixer => Runtime.Audio;

    public AudioSource Source(AudioClip? clip, Action<AudioSource>? init = null, Vector3 at = default)
    {
        var obj = new SceneObject("source");
        obj.Transform.Position = at;
        // The settings go in through the initialiser, so PlayOnActivate set there can start the
        // source without a call to Play.
        return obj.AddComponent<AudioSource>(s => { s.Clip = clip; init?.Invoke(s); });
    }

    public AudioListener Listener(Vector3 at = default, float yawDegrees = 0f)
    {
        var obj = new SceneObject("ears");
        obj.Transform.Position = at;
        obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        return obj.AddComponent<AudioListener>();
    }

    /// <summary>Mixes <paramref name="seconds"/> in device-sized blocks; interleaved stereo.</summary>
    public float[] Render(float seconds, int blockFrames = 512)
    {
        // Rounding to frames before doubling keeps whole stereo pairs: 0.01 s gives 441 frames,
        // 882 floats.
        var output = new float[(int)Math.Round(seconds * Rate) * 2];
        for (int at = 0; at < output.Length; at += blockFrames * 2)
            Mixer.Mix(output.AsSpan(at, Math.Min(blockFrames * 2, output.Length - at)));
        return output;
    }

    public float[] RenderLeft(float seconds) => Signal.Channel(Render(seconds), 0);

    public void Dispose() => Runtime.Dispose();
}
