using System.Numerics;
using Sortie.Engine;

namespace Sortie.Game.Combat;

/// <summary>On an agent: when it dies (the agents' gun-drop hook), its gun's ammunition is left where it fell, as an <see cref="AmmoPickup"/>.</summary>
public sealed class AmmoDrop : Behaviour
{
    /// <summary>The pick-up to leave (a template).</summary>
    public SceneObject? pickupTemplate;

    /// <summary>Seconds the pick-up waits before it goes.</summary>
    public float LyingTime = 90f;

    /// <summary>Leaves the pick-up on the ground under the agent; null without a template.</summary>
    public SceneObject? Drop()
    {
        if (pickupTemplate == null) return null;
        var pickup = SceneObject.Instantiate(pickupTemplate, Transform.Position, Quaternion.Identity);
        pickup.Destroy(LyingTime);
        return pickup;
    }
}
