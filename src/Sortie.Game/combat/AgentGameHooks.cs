using Sortie.Agents;
using Sortie.Engine;
using Sortie.Game.Mission;

namespace Sortie.Game.Combat;

/// <summary>
/// The game's part in every agent's shot, reload and death: the mission's gunshot sound in place of the
/// gun's clip, the captions of shots and reloads, the gun drop of an agent that has an <see cref="EnemyController"/>, the death sound,
/// and the level's remaining-enemy count lowered once per death.
/// </summary>
public static class AgentGameHooks
{
    private static readonly RuntimeStatic<object> installed = new();

    /// <summary>Hooks the running game's agents once; later calls do nothing.</summary>
    public static void Install()
    {
        if (installed.Value != null) return;
        installed.Value = new object();
        var hooks = AgentHooks.Current;
        hooks.ShotSound += gun =>
        {
            LevelManagerScript.instance?.TriggerFireSound();
            SoundCaptions.Raise(CaptionKind.Gunfire, gun.Transform.Position);
        };
        hooks.Reloading += gun => SoundCaptions.Raise(CaptionKind.EnemyReloading, gun.Transform.Position);
        hooks.GunDrop += d =>
        {
            d.GetComponent<EnemyController>()?.DropEnemyGun();
            d.GetComponent<AmmoDrop>()?.Drop();
        };
        hooks.DeathSound += _ => GamePlaySoundHandler.FindByTag()?.TriggerDeathSoundEffect();
        hooks.AgentDied += _ => LevelPlacementManager.FindByTag()?.EnemyDied();
    }
}
