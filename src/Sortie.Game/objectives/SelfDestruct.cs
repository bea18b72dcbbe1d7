using Sortie.Engine;

namespace Sortie.Game.Objectives;

/// <summary>Removes its effect object <see cref="lifeTime"/> seconds of game time after its first frame.</summary>
public sealed class SelfDestruct : Behaviour
{
    public float lifeTime;
    public float dieTime;
    /// <summary>Switched off at the end when set.</summary>
    public SceneObject? obj;

    protected override void Started() => dieTime = Clock.Time + lifeTime;

    protected override void Tick()
    {
        if (Clock.Time < dieTime) return;
        obj?.SetActive(false);
        Object.Destroy();
    }
}
