using Sortie.Agents.Animation;
using Sortie.Agents.Brain;
using Sortie.Agents.Combat;
using Sortie.Agents.Death;
using Sortie.Agents.Health;
using Sortie.Engine;

namespace Sortie.Agents.Building;

/// <summary>The parts of an agent made by <see cref="AgentBuilder"/>, for scene code and tests.</summary>
public sealed record BuiltAgent(
    SceneObject Root,
    SceneObject Body,
    AgentHealth Health,
    AgentBrain Brain,
    AgentGun Gun,
    AgentDeath Death,
    AgentAnimation Animation,
    IReadOnlyList<BuiltPart> Parts)
{
    public HitBox HitBox(string partName)
    {
        foreach (var p in Parts) if (p.Layout.Name == partName) return p.HitBox;
        throw new ArgumentException($"no body part {partName}", nameof(partName));
    }
}

/// <summary>A built body part with its hit box.</summary>
public sealed record BuiltPart(BodyPartLayout Layout, SceneObject Object, HitBox HitBox);
