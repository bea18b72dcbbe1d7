using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Engine.Widgets;

namespace Sortie.Fps.Hud;

public partial class TouchCrosshair
{
    private readonly List<RaycastHit> sweepHits = new();

    // What blocks a sight line or a shot: everything but the enemies and the triggers.
    private int SightMask => ~(EnemyLayerMask | (1 << TriggerLayer));

    /// <summary>A sphere along the view on the enemy layers; a found enemy is tracked only with a clear sight line.</summary>
    protected virtual void SearchForEnemy()
    {
        if (SearchSuspended()) return;
        var eye = PlayerCamera!.Transform;
        if (!Runtime.Physics.SphereCast(eye.Position, SearchRadius, eye.Forward, out var hit, float.PositiveInfinity,
                EnemyLayerMask, QueryTriggers.Skip, Player!.Object)) return;
        var found = TransformOf(hit.Collider);
        // The sight line runs to the part the sphere met: an enemy whose chest shows over low cover
        // is in sight though the trunk's pivot at its waist is not.
        bool blocked = Runtime.Physics.Linecast(eye.Position, hit.Collider.Transform.Position, out _, SightMask, QueryTriggers.Skip, Player.Object);
        TrackedEnemy = blocked ? null : found;
    }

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
        bool fireLineBlocked = FireLineBlocked(eye, nearest);
        if (!fireLineBlocked) OnEnemyUnderCrosshair(met);
        if (AssistedTargeting) Assist(AssistTarget(eye, met));
        if (fireLineBlocked) OnEnemyLost();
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

    // The crosshair heads for the upper middle of the enemy (its trunk when in sight, not the arm or gun
    // the sweep met first); the view turns only while the player is not looking around.
    private void Assist(Collider enemy)
    {
        var c = enemy.WorldBox.Center;
        if (PlayerCamera!.WorldToScreenPoint(AimPointOf(enemy)) is { } screen) TargetScreenPosition = screen;
        var input = Runtime.Input;
        if (input.GetAxis("Mouse X") != 0f || input.GetAxis("Mouse Y") != 0f) return;
        // Eased from the player's own pitch and yaw, not the camera's: the camera also carries the
        // recoil kick and the shake, which would otherwise be written into the view and stay there.
        var toward = MathUtil.ToEuler(MathUtil.LookRotation(MathUtil.SafeNormalize(c - PlayerCamera.Transform.Position)));
        var now = Player!.Rotation.Get();
        float share = MathUtil.Clamp01(DeltaTime * AssistTurnSpeed);
        float pitch = now.X + MathUtil.DeltaAngle(now.X, toward.X) * share;
        float yaw = now.Y + MathUtil.DeltaAngle(now.Y, toward.Y) * share;
        Player.Rotation.Set(new Vector2(MathUtil.DeltaAngle(0f, pitch), yaw));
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
