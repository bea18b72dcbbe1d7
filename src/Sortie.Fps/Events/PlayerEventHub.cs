using System.Numerics;
using Sortie.Engine;

namespace Sortie.Fps.Events;

/// <summary>
/// The player's event hub: every activity, attempt, value and message through which the player's
/// components (input, movement, camera, weapons, damage) talk without knowing one another.
/// Put it on the player's root object; the others find it with GetComponentInParent.
/// </summary>
public class PlayerEventHub : Behaviour
{
    public PlayerEventHub()
    {
        float Now() => GameRuntime.CurrentOrNull?.Clock.Time ?? 0f;
        Attack = new Activity("Attack", Now);
        Zoom = new Activity("Zoom", Now);
        Crouch = new Activity("Crouch", Now);
        Reload = new Activity("Reload", Now);
        Jump = new Activity("Jump", Now);
        Run = new Activity("Run", Now);
        SetWeapon = new Activity<int>("SetWeapon", Now);
        Dead = new Activity("Dead", Now);
        Climb = new Activity("Climb", Now);
        Interact = new Activity("Interact", Now);
        GrabObject = new Activity("GrabObject", Now);
    }


    public Activity Attack { get; }
    public Activity Zoom { get; }
    public Activity Crouch { get; }
    public Activity Reload { get; }
    public Activity Jump { get; }
    public Activity Run { get; }
    /// <summary>Switching weapon; the argument is the weapon's index counted from 1 (0: no weapon).</summary>
    public Activity<int> SetWeapon { get; }
    public Activity Dead { get; }
    public Activity Climb { get; }
    public Activity Interact { get; }
    public Activity GrabObject { get; }

    public Attempt SetPrevWeapon { get; } = new("SetPrevWeapon");
    public Attempt SetNextWeapon { get; } = new("SetNextWeapon");
    public Attempt AutoReload { get; } = new("AutoReload");
    /// <summary>Wield the weapon of that name; a name that matches no weapon changes nothing.</summary>
    public Attempt<string> WieldByName { get; } = new("WieldByName");

    public HubValue<string> CurrentWeaponName { get; } = new("CurrentWeaponName", "");
    public HubValue<int> CurrentWeaponIndex { get; } = new("CurrentWeaponIndex", 0);
    /// <summary>The kind of the current weapon (Custom 0, Firearm 1, Melee 2, Thrown 3); -1 with none.</summary>
    public HubValue<int> CurrentWeaponType { get; } = new("CurrentWeaponType", -1);
    public HubValue<bool> Pause { get; } = new("Pause", false);
    /// <summary>The view's rotation: pitch (x) and yaw (y) in degrees.</summary>
    public HubValue<Vector2> Rotation { get; } = new("Rotation", Vector2.Zero);
    public HubValue<bool> Crosshair { get; } = new("Crosshair", true);
    public HubValue<Vector3> Position { get; } = new("Position", Vector3.Zero);
    public HubValue<Vector3> Velocity { get; } = new("Velocity", Vector3.Zero);
    public HubValue<Vector2> InputMoveVector { get; } = new("InputMoveVector", Vector2.Zero);
    public HubValue<bool> Grounded { get; } = new("Grounded", true);

    /// <summary>Shakes the camera as a heavy landing or a blast nearby does; the float is the strength.</summary>
    public HubMessage<float> CameraGroundStomp { get; } = new("CameraGroundStomp");
    public HubMessage<float> CameraBombShake { get; } = new("CameraBombShake");
    public HubMessage Toggle3rdPerson { get; } = new("Toggle3rdPerson");

    protected override void Tick()
    {
        Attack.Update(); Zoom.Update(); Crouch.Update(); Reload.Update(); Jump.Update(); Run.Update();
        SetWeapon.Update(); Dead.Update(); Climb.Update(); Interact.Update(); GrabObject.Update();
    }
}
