/*
 * Labels a noise's cause; AgentNoise.TryHear selects by distance, not kind.
 */
namespace Sortie.Agents.Perception;

public enum NoiseKind
{
    Gunshot,
    Explosion,
    Other,
}
