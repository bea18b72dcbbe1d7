using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Fps.Hud;
using Sortie.Fps.Input;

namespace Sortie.Scenes.Autoplay;

public sealed partial class HumanLimitedPlayer
{
    private const float StrafeSpeed = 0.7f;
    private const float BackOffInside = 14f;
    private const int ShotMask = ~(1 << TouchCrosshair.TriggerLayer);
    private bool firedLastFrame;
    private float strafeSign = 1f, strafeFlipAt;

    // The enemy to fight: the one already fought while it stays in view, else the nearest it has reacted to.
    private Sighting? PickTarget(float now)
    {
        Sighting? best = null;
        foreach (var s in eyes.Seen)
        {
            if (!reactions.HasReacted(s.Enemy, now)) continue;
            if (s.Enemy == Target) { best = s; break; }
            if (best == null || s.Distance < best.Value.Distance) best = s;
        }
        if (best?.Enemy != Target) aim.NewTarget();
        Target = best?.Enemy;
        if (best == null) firedLastFrame = false;
        return best;
    }

    private PlayerCommand Fight(Sighting target, float dt, float now)
    {
        Doing = "fighting";
        var view = hub.Rotation.Get();
        // A head within reach is the quick kill a practised player goes for; else the chest.
        var (point, size) = target.Head is { } head && target.Distance < HeadshotRange() ? (head, 0.1f) : (target.AimPoint, 0.25f);
        var wanted = aim.AimAt(eye.Transform.Position, point, reactions.OnScreenFor(target.Enemy, now), now);
        bool fire = OnTarget(target, point, size) && TriggerReady();
        bool pressed = fire && !firedLastFrame;
        firedLastFrame = fire;
        return new PlayerCommand
        {
            Look = BotAim.TurnToward(view, wanted, dt),
            Fire = fire, FirePressed = pressed,
            Move = Local(FightingMove(target, now)),
        };
    }

    // Out to where the weapon's spread still lands on a head.
    private float HeadshotRange()
    {
        float spread = weapons.CurrentWeapon?.Info.Spread ?? 2f;
        return MathF.Min(22f, 0.2f / MathF.Tan(MathF.Max(spread, 0.1f) * 0.5f * MathUtil.Deg2Rad));
    }

    // A semi-automatic weapon needs the trigger let go between shots.
    private bool TriggerReady() => weapons.CurrentWeapon is { } w && (w.Info.Automatic || !firedLastFrame);

    /// <summary>Whether the crosshair is on the target: the view's line meets its body, or passes within <paramref name="size"/> of the aim point with nothing in the way.</summary>
    private bool OnTarget(Sighting target, Vector3 point, float size)
    {
        var from = eye.Transform.Position;
        var forward = eye.Transform.Forward;
        bool blocked = runtime.Physics.Raycast(from, forward, out var hit, target.Distance + 2f, ShotMask, QueryTriggers.Skip, hub.Object);
        if (blocked && IsUnder(hit.Collider.Object, target.Enemy)) return true;
        if (blocked && hit.Distance < target.Distance - 0.5f) return false;
        var toward = Vector3.Normalize(point - from);
        float off = MathF.Acos(MathUtil.Clamp(Vector3.Dot(forward, toward), -1f, 1f)) * MathUtil.Rad2Deg;
        return off < MathF.Atan2(size, target.Distance) * MathUtil.Rad2Deg;
    }

    // Outnumbered or hurt: back off the way it came; close enough for the weapon: stand and sidestep
    // now and then; too far: walk in along the path.
    private Vector3 FightingMove(Sighting target, float now)
    {
        if (ShouldFallBack(now) && trail.FallBackPoint(Position) is { } back) { Doing = "falling back"; return routes.Toward(Position, back); }
        float reach = weapons.CurrentWeapon is { } w ? MathUtil.Clamp(w.Info.Range * 0.6f, 8f, 30f) : 10f;
        if (target.Distance > reach) return routes.Toward(Position, target.AimPoint);
        // Enemy fire spreads with distance: keep some between, where the floor allows.
        var away = BotRoutes.Flat(Position - target.AimPoint);
        if (target.Distance < BackOffInside && away.LengthSquared() > 1e-4f && runtime.Navigation.IsWalkable(Position + Vector3.Normalize(away) * 1.5f))
            return Vector3.Normalize(away) * 0.8f + Strafe(away, now) * 0.4f;
        return Strafe(BotRoutes.Flat(target.AimPoint - Position), now) * StrafeSpeed;
    }

    // A sidestep across the line of fire, changing side now and then; none where the floor ends.
    private Vector3 Strafe(Vector3 line, float now)
    {
        if (now >= strafeFlipAt)
        {
            strafeSign = random.Value() < 0.5f ? -1f : 1f;
            strafeFlipAt = now + random.Range(0.8f, 2f);
        }
        if (line.LengthSquared() < 1e-4f) return Vector3.Zero;
        var side = Vector3.Normalize(new Vector3(line.Z, 0f, -line.X)) * strafeSign;
        return runtime.Navigation.IsWalkable(Position + side * 1.2f) ? side : Vector3.Zero;
    }

    private bool ShouldFallBack(float now)
    {
        int facing = eyes.Seen.Count(s => reactions.HasReacted(s.Enemy, now));
        float h = health.CurrentHealth / MathF.Max(1f, health.MaxHealth);
        return facing >= 3 || (facing >= 2 && h < 0.75f) || h < 0.35f;
    }

    private static bool IsUnder(SceneObject? obj, SceneObject root)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o == root) return true;
        return false;
    }

    // A world direction into the command's strafe (x) and walk (y), by the player's facing; at most 1 long.
    private Vector2 Local(Vector3 world)
    {
        float length = world.Length();
        if (length < 1e-4f) return Vector2.Zero;
        var local = Vector3.Transform(world / length, Quaternion.Inverse(hub.Object.Transform.Rotation));
        return new Vector2(local.X, local.Z) * MathF.Min(1f, length);
    }
}
