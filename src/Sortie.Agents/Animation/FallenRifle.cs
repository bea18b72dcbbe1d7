using Sortie.Engine;
using Sortie.Engine.Rendering;

namespace Sortie.Agents.Animation;

/// <summary>
/// Marks a soldier's rifle shape, which goes when the soldier dies with it still in its hands: left
/// on the falling torso it would stand up from the body where it last aimed. A rifle the game has let
/// fall (no longer under the body) stays to be seen lying there. Looks only.
/// </summary>
public sealed class FallenRifle : Component
{
    /// <summary>Hides the shape (the death calls it for the rifles still under the body).</summary>
    public void Hide()
    {
        foreach (var shape in GetComponents<MeshRenderer>()) shape.Enabled = false;
    }
}
