using Sortie.Engine.Physics;
using Sortie.Fps.Hud;
using Sortie.Game.Mission;
using Sortie.Game.Profile;

namespace Sortie.Game.Combat;

/// <summary>
/// The touch crosshair as the game extends it: with automatic fire chosen, it fires through the
/// input bridge while the tracked enemy stays in the sweep and stops the first frame it does not.
/// The sweep's reach follows the weapon: the knife 1.25, the grenade none, anything else unbounded.
/// The assist follows the player's Controls setting, read each frame so a change on the pause panel holds at once.
/// </summary>
public sealed class AutoFireCrosshair : TouchCrosshair
{
    public const float KnifeReach = 1.25f;

    protected override float TrackingReach() => ReachFor(ToGetActiveWeaponStatus.instance?.activeWeaponName ?? "");

    public static float ReachFor(string weaponName) => weaponName switch
    {
        "1Knife" => KnifeReach,
        PlayerInputBridge.GrenadeWeapon => 0f,
        _ => float.PositiveInfinity,
    };

    protected override bool AssistOn() => AssistedTargeting && ControlSettings.AimAssist.IsOn(PlayerProfile.Of(Runtime));

    protected override void OnEnemyUnderCrosshair(Collider enemy)
    {
        if (LevelManagerScript.instance is { isAutoFiring: true }) PlayerInputBridge.instance?.ISFireStart();
    }

    protected override void OnEnemyLost()
    {
        if (LevelManagerScript.instance is { isAutoFiring: true }) PlayerInputBridge.instance?.ISFireStop();
    }
}
