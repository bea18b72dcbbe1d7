using Sortie.Engine;

namespace Sortie.Game.Frontend;

/// <summary>Hides or removes its object <see cref="disableTime"/> seconds after each activation (a delayed call).</summary>
public sealed class ObjectDisabler : Behaviour
{
    public float disableTime = 2f;
    /// <summary>True hides the object; false removes it.</summary>
    public bool isDiable;

    protected override void Activated() => CallLater(nameof(ObjectDisablerMethod), disableTime);

    public void ObjectDisablerMethod()
    {
        if (isDiable) Object.SetActive(false);
        else Object.Destroy();
    }
}
