using Sortie.Engine;
using Sortie.Engine.Physics;

namespace Sortie.Game.Objectives;

/// <summary>A waypoint volume: the player passing it moves the guidance on to the next waypoint, once.</summary>
public sealed class TargetPassDetector : Behaviour
{
    public bool isNext;

    protected override void TriggerEntered(Collider other)
    {
        if (other.Object.Tag != BombAdjuster.PlayerTag || isNext) return;
        Log.Line("Trigger  " + Object.Name);
        if (NavigationManager.instance is not { } guidance || guidance.passTargerts >= guidance.targets.Length) return;
        guidance.passTargerts += 1;
        isNext = true;
        Object.Destroy();
    }
}
