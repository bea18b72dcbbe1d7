using System.Collections;
using Sortie.Engine;

namespace Sortie.Game.Frontend;

/// <summary>Hides its object <see cref="time"/> seconds after each activation (a timed routine).</summary>
public sealed class AutoDisabler : Behaviour
{
    public float time = 2f;

    protected override void Activated()
    {
        // A wait left from an earlier activation must not cut this one short.
        StopAllRoutines();
        StartRoutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(time);
        Object.SetActive(false);
    }
}
