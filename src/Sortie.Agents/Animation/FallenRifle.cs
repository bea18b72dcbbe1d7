using Sortie.Engine;
using Sortie.Engine.Rendering;

namespace Sortie.Agents.Animation;

/// <summary>
/// The rifle's shape goes when its soldier dies with the rifle still in its hands: left on the
/// falling torso it would stand up from the body where it last aimed. A rifle the game has let fall
/// (it is no longer under the body) stays to be seen lying there. Looks only.
/// </summary>
public sealed class FallenRifle : Behaviour
{
    private AgentAnimation? animation;

    protected override void Created() => animation = GetComponentInParent<AgentAnimation>();

    protected override void LateTick()
    {
        if (animation is not { IsStoppedForGood: true }) return;
        if (Object.Parent is { } holder && Death.DeathParts.IsUnder(holder, animation.Object)) foreach (var shape in GetComponents<MeshRenderer>()) shape.Enabled = false;
        Enabled = false;
    }
}
