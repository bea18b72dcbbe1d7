using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Fps.Camera;
using Sortie.Fps.Events;
using Sortie.Fps.Input;

namespace Sortie.Fps.Hud;

/// <summary>
/// The touch crosshair: finds an enemy ahead (a sphere cast on the enemy layers with a clear sight
/// line), holds it while it stays in the sweep, follows it on screen and, with assisted targeting,
/// turns the view toward it while the player's aim is on it and the player is not turning the view.
/// Each frame runs <see cref="SearchForEnemy"/>, <see cref="MoveCrosshair"/>,
/// <see cref="TrackEnemy"/> and <see cref="AfterTracking"/>; a game hooks in through
/// <see cref="OnEnemyUnderCrosshair"/>, <see cref="OnEnemyLost"/> and <see cref="TrackingReach"/>.
/// </summary>
public partial class TouchCrosshair : Behaviour
{
    public const int DefaultEnemyLayer = HitLayers.Enemy;
    public const int TriggerLayer = 27;
    /// <summary>How far an enemy's colliders reach from its tracked transform, at most (a body lying down).</summary>
    public const float TrackedEnemyReach = 4f;

    public int EnemyLayerMask = 1 << DefaultEnemyLayer;
    public float SearchRadius = 1f;
    public float TrackingRadius = 2f;
    public float FollowSpeed = 20f;
    public bool AssistedTargeting = true;
    /// <summary>Share per second by which the assisted aim turns the view toward the enemy.</summary>
    public float AssistTurnSpeed = 3f;
    /// <summary>The enemy being tracked (the transform of the collider found); null: none.</summary>
    public Transform? TrackedEnemy;
    /// <summary>The transform of each collider seen, filled on first sight.</summary>
    public Dictionary<Collider, Transform> ColliderCache { get; } = new();
    public Picture? CrosshairPicture;
    public Picture? EnemyCrosshairPicture;
    /// <summary>The player; the first in the scene when not set. Its view is the player camera.</summary>
    public PlayerEventHub? Player;
    public FirstPersonCamera? PlayerCamera;
    /// <summary>The player's input component, whose command tells whether the player turns the view; found under <see cref="Player"/> when not set.</summary>
    public FirstPersonInput? PlayerInput;

    /// <summary>The crosshair's place and where it is heading, in window pixels (top left origin).</summary>
    public Vector2 ScreenPosition { get; protected set; }
    public Vector2 TargetScreenPosition { get; protected set; }
    public bool IsTracking { get; private set; }

    protected Vector2 ScreenCentre => new(Runtime.Screen.Width / 2f, Runtime.Screen.Height / 2f);

    protected override void Started()
    {
        Player ??= FindObjectOfType<PlayerEventHub>();
        PlayerCamera ??= Player?.Object.GetComponentInChildren<FirstPersonCamera>();
        PlayerInput ??= Player?.Object.GetComponentInChildren<FirstPersonInput>();
        CrosshairPicture ??= GetComponent<Image>()?.Picture;
        ScreenPosition = TargetScreenPosition = ScreenCentre;
    }

    protected override void Tick()
    {
        if (PlayerCamera == null || Player == null) return;
        SearchForEnemy();
        MoveCrosshair();
        IsTracking = TrackEnemy();
        AfterTracking(IsTracking);
        ShowOnCanvas();
    }

    /// <summary>No search or tracking while climbing, grabbing something, dead, or under a dialog (the view is not the player's then).</summary>
    protected virtual bool SearchSuspended() => Player!.Climb.Active || Player.GrabObject.Active || Player.Dead.Active || Runtime.Pointer.ModalOpen;

    /// <summary>How far the tracking sweep reaches; unbounded here (a game shortens it by weapon).</summary>
    protected virtual float TrackingReach() => float.PositiveInfinity;

    /// <summary>Whether the assist may turn the view this frame; <see cref="AssistedTargeting"/> here (a game adds the player's setting).</summary>
    protected virtual bool AssistOn() => AssistedTargeting;

    /// <summary>
    /// Whether the player turns the view this frame: a raw look axis or the command's turn (the
    /// captured mouse, a stick, a drag, a scripted hand). The player's turn always wins over the assist.
    /// </summary>
    protected bool PlayerIsLooking() =>
        Runtime.Input.GetAxis("Mouse X") != 0f || Runtime.Input.GetAxis("Mouse Y") != 0f
        || PlayerInput is { Command.Look: var look } && look != Vector2.Zero;

    /// <summary>Heard for every tracking hit on the tracked enemy (a game starts automatic fire here).</summary>
    protected virtual void OnEnemyUnderCrosshair(Collider enemy) { }

    /// <summary>Heard in every frame without tracking, before the tracked enemy is let go.</summary>
    protected virtual void OnEnemyLost() { }

    /// <summary>
    /// The enemy a collider belongs to, cached on first sight: the topmost of its ancestors still on the
    /// enemy layers. A body's hit boxes hang from its trunk, and tracking the part the sweep met first
    /// (often an arm held forward) aimed the assist at the arm.
    /// </summary>
    protected Transform TransformOf(Collider collider)
    {
        if (ColliderCache.TryGetValue(collider, out var t)) return t;
        t = collider.Transform;
        while (t.Parent is { } p && (EnemyLayerMask & (1 << p.Object.Layer)) != 0) t = p;
        ColliderCache[collider] = t;
        return t;
    }
}
