using Sortie.Engine;
using Sortie.Engine.Rendering;

namespace Sortie.Agents.Animation;

/// <summary>
/// The rifle's shape goes when its soldier dies: left on the falling torso it would stand up from
/// the body where it last aimed, and the game drops a weapon of its own where the body falls. Looks only.
/// </summary>
public sealed class FallenRifle : Behaviour
{
    private AgentAnimation? animation;

    protected override void Created() => animation = GetComponentInParent<AgentAnimation>();

    protected override void LateTick()
    {
        if (animation is not { IsStoppedForGood: true }) return;
        foreach (var shape in GetComponents<MeshRenderer>()) shape.Enabled = false;
        Enabled = false;
    }
}
