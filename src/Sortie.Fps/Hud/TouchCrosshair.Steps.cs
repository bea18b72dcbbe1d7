using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Engine.Widgets;

namespace Sortie.Fps.Hud;

public partial class TouchCrosshair
{
    private readonly List<RaycastHit> sweepHits = new();
    // Whether the search sphere met the held body this frame: the player's aim is on it.
    private bool heldInAim;
    // Where the player's own turn left the view against the held body (pitch, yaw from the line to
    // its pivot); the assist keeps that aim as the body moves instead of pulling it to the middle.
    private Vector2 aimOffset;
    private Transform? aimOffsetFor;

    // What blocks a sight line or a shot: everything but the enemies and the triggers.
    private int SightMask => ~(EnemyLayerMask | (1 << TriggerLayer));

    /// <summary>
    /// A sphere along the view on the enemy layers; a found enemy is tracked only with a clear sight
    /// line. A body already held is kept while it lasts (two enemies at nearly the same distance would
    /// otherwise take turns, and the assist swing between them); only the player's own turn of the view
    /// hands the hold to another, once the aim has clearly left the held one for it.
    /// </summary>
    protected virtual void SearchForEnemy()
    {
        if (SearchSuspended()) return;
        heldInAim = false;
        var eye = PlayerCamera!.Transform;
        if (!Runtime.Physics.SphereCast(eye.Position, SearchRadius, eye.Forward, out var hit, float.PositiveInfinity,
                EnemyLayerMask, QueryTriggers.Skip, Player!.Object)) return;
        var found = TransformOf(hit.Collider);
        // The sight line runs to the part the sphere met: an enemy whose chest shows over low cover
        // is in sight though the trunk's pivot at its waist is not.
        bool blocked = Runtime.Physics.Linecast(eye.Position, hit.Collider.Transform.Position, out _, SightMask, QueryTriggers.Skip, Player.Object);
        if (found != TrackedEnemy && Holding())
        {
            heldInAim = InSearchSphere(eye, TrackedEnemy!);
            if (blocked || !PlayerIsLooking() || heldInAim && !CentreLineMeets(eye, found)) return;
        }
        TrackedEnemy = blocked ? null : found;
        heldInAim = !blocked;
    }

    // A held body that can still be tracked: not destroyed and still on the enemy layers (not dead).
    private bool Holding() => TrackedEnemy is { Object.IsDestroyed: false } held && (EnemyLayerMask & (1 << held.Object.Layer)) != 0;

    private bool InSearchSphere(Transform eye, Transform body)
    {
        float past = Vector3.Distance(eye.Position, body.Position) + SearchRadius + TrackedEnemyReach;
        Runtime.Physics.SphereCastAll(eye.Position, SearchRadius, eye.Forward, sweepHits, past,
            EnemyLayerMask, QueryTriggers.Skip, Player!.Object, onlyUnder: body.Object);
        foreach (var hit in sweepHits)
            if (TransformOf(hit.Collider) == body) return true;
        return false;
    }

    private bool CentreLineMeets(Transform eye, Transform body) =>
        Runtime.Physics.Raycast(eye.Position, eye.Forward, out var hit, float.PositiveInfinity, EnemyLayerMask, QueryTriggers.Skip, Player!.Object)
        && TransformOf(hit.Collider) == body;

    /// <summary>Eases the crosshair toward its target: the screen centre with no enemy tracked.</summary>
    protected virtual void MoveCrosshair()
    {
        if (TrackedEnemy == null) TargetScreenPosition = ScreenCentre;
        ScreenPosition = Vector2.Lerp(ScreenPosition, TargetScreenPosition, MathUtil.Clamp01(DeltaTime * FollowSpeed));
    }

    /// <summary>Whether the tracked enemy lies in the tracking sweep along the view this frame.</summary>
    protected virtual bool TrackEnemy()
    {
        if (TrackedEnemy == null || TrackedEnemy.Object.IsDestroyed || SearchSuspended()) return false;
        // A body that left the enemy layers has died: firing on at it only wastes the clip.
        if ((EnemyLayerMask & (1 << TrackedEnemy.Object.Layer)) == 0) return false;
        float reach = TrackingReach();
        if (reach <= 0f) return false;
        var eye = PlayerCamera!.Transform;
        // Only hits on the tracked enemy count, so the sweep looks at its colliders alone and stops past it:
        // an unbounded sweep through every layer meets most of the level's geometry each frame.
        float past = Vector3.Distance(eye.Position, TrackedEnemy.Position) + TrackingRadius + TrackedEnemyReach;
        Runtime.Physics.SphereCastAll(eye.Position, TrackingRadius, eye.Forward, sweepHits, MathF.Min(reach, past),
            EnemyLayerMask, QueryTriggers.Skip, Player!.Object, onlyUnder: TrackedEnemy.Object);
        // The body's nearest part in the sweep stands for it: fired at and assisted once a frame, however
        // many of its parts the sweep meets.
        float nearest = float.PositiveInfinity;
        Collider? met = null;
        foreach (var hit in sweepHits)
        {
            if (TransformOf(hit.Collider) != TrackedEnemy) continue;
            float depth = Vector3.Dot(hit.Point - eye.Position, eye.Forward);
            if (depth < nearest) (nearest, met) = (depth, hit.Collider);
        }
        if (met == null) return false;
        // The sweep is wider than the shot: with only the enemy's edge in it, the centre line can end in
        // the cover it hides behind. It stays tracked (the assist still turns) but is not fired at.
        bool assisted = AssistOn();
        // Unassisted, the view stays where the player holds it and the shots go down its centre line:
        // fired only while that line meets an enemy, not at one that is merely near it.
        bool shotMisses = FireLineBlocked(eye, nearest) || (!assisted && !CentreLineMeets(eye, TrackedEnemy));
        if (!shotMisses) OnEnemyUnderCrosshair(met);
        if (assisted) Assist(AssistTarget(eye, met));
        else TargetScreenPosition = ScreenCentre;
        if (shotMisses) OnEnemyLost();
        return true;
    }

    // The sweep's own distance is its travel to the first touch, short of the enemy by up to its
    // radius, so the depth of the touching point along the view is what the centre line must clear.
    private bool FireLineBlocked(Transform eye, float enemyDepth) =>
        Runtime.Physics.Raycast(eye.Position, eye.Forward, out _, enemyDepth, SightMask, QueryTriggers.Skip, Player!.Object);

    /// <summary>Tracking shows the enemy picture; losing it tells the game and lets the enemy go.</summary>
    protected virtual void AfterTracking(bool tracking)
    {
        var image = GetComponent<Image>();
        if (tracking)
        {
            if (image != null && EnemyCrosshairPicture != null) image.Picture = EnemyCrosshairPicture;
            return;
        }
        OnEnemyLost();
        TrackedEnemy = null;
        aimOffsetFor = null;
        if (image != null && CrosshairPicture != null) image.Picture = CrosshairPicture;
    }

    // The trunk while the eye sees its upper middle; behind cover, the part the sweep met.
    private Collider AssistTarget(Transform eye, Collider met)
    {
        if (TrackedEnemy!.Object.GetComponent<Collider>() is not { } trunk || trunk == met) return met;
        var aim = AimPointOf(trunk);
        return Runtime.Physics.Linecast(eye.Position, aim, out _, SightMask, QueryTriggers.Skip, Player!.Object) ? met : trunk;
    }

    private static Vector3 AimPointOf(Collider enemy)
    {
        var b = enemy.WorldBox;
        var c = b.Center;
        return new Vector3(c.X, c.Y + (b.Max.Y - c.Y) * 0.5f, c.Z);
    }

    // While the player turns the view, the assist only notes where the aim is left on the body. With
    // the view still and the body in the aim, it eases the view: so as to keep the player's own aim on
    // the body as it moves when the player left the centre line on it, else toward the enemy's middle
    // (the crosshair heading for its upper middle). Eased from the player's own pitch and yaw, not
    // the camera's: the camera also carries the recoil kick and the shake, which would otherwise be
    // written into the view and stay there.
    private void Assist(Collider enemy)
    {
        var eye = PlayerCamera!.Transform.Position;
        var now = Player!.Rotation.Get();
        var pivot = AnglesTo(eye, TrackedEnemy!.Position);
        TargetScreenPosition = ScreenCentre;
        if (PlayerIsLooking())
        {
            // An aim left on the body is the player's (a head, an edge); one left beside it is finished by the assist.
            aimOffset = new Vector2(MathUtil.DeltaAngle(pivot.X, now.X), MathUtil.DeltaAngle(pivot.Y, now.Y));
            aimOffsetFor = CentreLineMeets(PlayerCamera.Transform, TrackedEnemy) ? TrackedEnemy : null;
            return;
        }
        if (!heldInAim) return;
        Vector2 toward;
        if (aimOffsetFor == TrackedEnemy) toward = pivot + aimOffset;
        else
        {
            toward = AnglesTo(eye, enemy.WorldBox.Center);
            if (PlayerCamera.WorldToScreenPoint(AimPointOf(enemy)) is { } screen) TargetScreenPosition = screen;
        }
        float share = MathUtil.Clamp01(DeltaTime * AssistTurnSpeed);
        float pitch = now.X + MathUtil.DeltaAngle(now.X, toward.X) * share;
        float yaw = now.Y + MathUtil.DeltaAngle(now.Y, toward.Y) * share;
        Player.Rotation.Set(new Vector2(MathUtil.DeltaAngle(0f, pitch), yaw));
    }

    // The view's (pitch, yaw) that looks from the eye at a point.
    private static Vector2 AnglesTo(Vector3 eye, Vector3 point)
    {
        var e = MathUtil.ToEuler(MathUtil.LookRotation(MathUtil.SafeNormalize(point - eye)));
        return new Vector2(e.X, e.Y);
    }

    // The widget sits at the crosshair's screen position (the rect is anchored at the canvas centre).
    private void ShowOnCanvas()
    {
        if (GetComponent<WidgetRect>() is not { } rect) return;
        float scale = Object.GetComponentInParent<Canvas>() is { Scale: > 0f } canvas ? canvas.Scale : 1f;
        var offset = ScreenPosition - ScreenCentre;
        rect.AnchoredPosition = new Vector2(offset.X, -offset.Y) / scale;
    }
}
