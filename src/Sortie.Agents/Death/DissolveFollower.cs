using Sortie.Engine;
using Sortie.Engine.Rendering;

namespace Sortie.Agents.Death;

/// <summary>Keeps a second material's dissolve where the first one's is, so glowing parts dissolve with the body they sit on.</summary>
public sealed class DissolveFollower : Behaviour
{
    public Material? Source;
    public Material? Target;

    protected override void LateTick()
    {
        if (Source != null && Target != null && Target.DissolveProgress != Source.DissolveProgress)
            Target.SetFloat(Material.Progress, Source.DissolveProgress);
    }
}
