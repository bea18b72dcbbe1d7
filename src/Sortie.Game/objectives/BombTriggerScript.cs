using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Game.Mission;

namespace Sortie.Game.Objectives;

/// <summary>
/// The detonation point: alive once the site's bombs are planted; its control sets them off,
/// shakes the camera for 0.3 s, removes the blast's objects and clears the level's bomb count.
/// </summary>
public sealed class BombTriggerScript : Behaviour
{
    public const float ShakeTime = 0.3f;

    public SceneObject? bombTriggerUI;
    public SceneObject? bombExplosionParticle;
    public SceneObject? bombExplosionParticle2;
    public PlayerManager? playerManager;
    public LevelPlacementManager? levelPlacementManager;
    public SceneObject?[] objToOnBlast = Array.Empty<SceneObject?>();

    protected override void Created() => levelPlacementManager = LevelPlacementManager.FindByTag();

    protected override void TriggerEntered(Collider other)
    {
        if (other.Object.Tag == BombAdjuster.PlayerTag) bombTriggerUI?.SetActive(true);
    }

    protected override void TriggerExited(Collider other)
    {
        if (other.Object.Tag == BombAdjuster.PlayerTag) bombTriggerUI?.SetActive(false);
    }

    /// <summary>The detonate button; <paramref name="btn"/> is that button's scene object.</summary>
    public void OnBombTrigger(SceneObject? btn)
    {
        GamePlaySoundHandler.FindByTag()?.PlayExplosionEffect();
        bombExplosionParticle?.SetActive(true);
        bombExplosionParticle2?.SetActive(true);
        Shake(true);
        CallLater(nameof(EarthQuakeStop), ShakeTime);
        btn?.SetActive(false);
        foreach (var obj in objToOnBlast) obj?.SetActive(false);
        if (levelPlacementManager != null) levelPlacementManager.remainingBomb = 0;
    }

    public void EarthQuakeStop()
    {
        Shake(false);
        Object.Destroy();
    }

    private void Shake(bool on)
    {
        var player = playerManager ?? PlayerManager.Instance;
        if (player == null) return;
        player.temp = on;
        // The blast's own kick on top of the steady shake the flag keeps up.
        if (on) player.PlayerEventHandler?.CameraBombShake.Send(1f);
    }
}
