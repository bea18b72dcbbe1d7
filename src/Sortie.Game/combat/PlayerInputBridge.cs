using Sortie.Engine;
using Sortie.Fps.Input;
using Sortie.Fps.Timing;
using Sortie.Game.Mission;

namespace Sortie.Game.Combat;

/// <summary>
/// The player's input component as the game extends it: HUD buttons set plain flags, and the
/// per-frame steps read the flags together with the frame's player command. Also the grenade one-shot sequence and
/// select-weapon-by-index. One per mission scene, on the player; the newest is <see cref="instance"/>.
/// </summary>
public sealed partial class PlayerInputBridge : FirstPersonInput
{
    public const string GrenadeWeapon = "5GrenadeThrow";

    private static readonly RuntimeInstance<PlayerInputBridge> live = new();

    public static PlayerInputBridge? instance
    {
        get => live.Value;
        set => live.Value = value;
    }

    public bool isFire;
    public bool isZoom;
    public bool isCrouch;
    public bool isReload;
    public bool isJump;
    public bool isRun;
    public string currentWeaponName = "";
    public LevelManagerScript? levelManagerScript;

    protected override void Started()
    {
        instance = this;
        levelManagerScript = SceneObject.FindWithTag(LevelManagerScript.LevelManagerTag)?.GetComponent<LevelManagerScript>();
    }

    public void ISFireStart() => isFire = true;

    public void ISFireStop()
    {
        isFire = false;
        levelManagerScript?.FireTapAnim(1);
    }

    public void IsZomm(bool on) => isZoom = on;
    public void IsCrouchPlayer(bool on) => isCrouch = on;
    public void IsWeaponReload(bool on) => isReload = on;
    public void CanRun(bool on) => isRun = on;
    public void StartJump(bool on) => isJump = on;

    public void SetWeaponWithTheirIndex(int index)
    {
        Log.Line("Weapon Index " + index);
        Hub?.SetWeapon.TryStart(index);
    }

    /// <summary>Wields the throwing weapon, throws one grenade 0.5 s later and returns to the weapon 2 s after that.</summary>
    public override void GrenadeOneShot()
    {
        currentWeaponName = Hub?.CurrentWeaponName.Get() ?? "";
        Log.Line("Current wapon Name " + currentWeaponName);
        Hub?.WieldByName.Try(GrenadeWeapon);
        FpsTimer.In(0.5f, this, nameof(Throw));
    }

    public void Throw()
    {
        Hub?.Attack.TryStart();
        FpsTimer.In(2f, this, nameof(ReEquip));
    }

    public void ReEquip()
    {
        if (GranadeController.instance is { isAutoFire: false } grenades) grenades.btnFire?.SetActive(true);
        Log.Line("Switched");
        Hub?.WieldByName.Try(currentWeaponName);
    }
}
