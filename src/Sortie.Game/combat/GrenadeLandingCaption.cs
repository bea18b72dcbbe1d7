using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Game.Mission;

namespace Sortie.Game.Combat;

/// <summary>Raises the "grenade landed" caption once, when the thrown grenade first comes nearly to rest.</summary>
public sealed class GrenadeLandingCaption : Behaviour
{
    public const float RestSpeed = 1.5f, MinFlight = 0.3f;
    private float flown;
    private bool raised;

    protected override void Tick()
    {
        if (raised || GetComponent<Body>() is not { } body) return;
        flown += Runtime.Clock.DeltaTime;
        if (flown < MinFlight || body.Velocity.Length() > RestSpeed) return;
        raised = true;
        SoundCaptions.Raise(CaptionKind.GrenadeNear, Transform.Position);
    }
}
