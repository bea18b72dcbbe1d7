namespace Sortie.Agents.Health;

/// <summary>Which part of an agent's body a hit box covers.</summary>
public enum BodyPart
{
    Torso,
    Head,
    Arm,
    Leg,
}
