namespace Sortie.Engine.Audio.Synth;

/// <summary>A loudness curve over a sound's life: 0 to 1 at each second after its start.</summary>
public interface IEnvelope
{
    float Level(float seconds);

    /// <summary>When the curve has fallen silent for good (or practically so).</summary>
    float Length { get; }
}
