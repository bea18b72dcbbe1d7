namespace Sortie.Fps.Input;

/// <summary>The player's rebindable actions. Mouse buttons and the wheel keep their fixed meaning beside these keys.</summary>
public enum PlayerAction
{
    MoveForward,
    MoveBack,
    StrafeLeft,
    StrafeRight,
    Fire,
    Aim,
    Reload,
    Crouch,
    Jump,
    Run,
    Grenade,
    Weapon1,
    Weapon2,
    NextWeapon,
    PrevWeapon,
    PickWeapon,
    Plant,
    Pause,
    FreeLook,
    Sound,
    Map,
}
