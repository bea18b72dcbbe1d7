using Sortie.Engine;
using Sortie.Game.Mission;

namespace Sortie.Game.Combat;

/// <summary>Plays the grenade-throw sound from the throwing animation's event.</summary>
public sealed class GrenadeSoundHandler : Behaviour
{
    public void ThrowGrenadeEffect() => GamePlaySoundHandler.FindByTag()?.TriggerThrowEffectGrenade();
}
