using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Audio;
using Sortie.Engine.Physics;

namespace Sortie.Fps.Camera;

// The view of a dying player: the eye sinks to the ground and rolls over onto the side away from
// the killing shot, as the body falls. Looks only: it moves the camera, never the player, reads
// no random numbers and ends with the death (a new attempt's player starts upright).
public partial class FirstPersonCamera
{
    private float deathTime = -1f, deathSide = 1f, deathPitch, deathSink, deathRoll, deathTilt, landedAt = -1f;
    private const float LyingPitch = -6f; // a little up, along the floor
    private Vector3 deathShift;

    /// <summary>Seconds from the death until the head lands.</summary>
    public float FallSeconds = 0.9f;
    /// <summary>How far the view rolls over onto its side, in degrees.</summary>
    public float FallRoll = 72f;
    /// <summary>How far the head swings sideways as the body topples, in metres.</summary>
    public float FallSideways = 0.45f;
    /// <summary>The radius of the sweep that finds the ground: the fallen eye rests this far above it at least.</summary>
    public float RestClearance = 0.22f;
    /// <summary>A gentler fall (reduced camera shake): straight down, longer, with no roll.</summary>
    public bool GentleFall;
    /// <summary>Played once as the head lands.</summary>
    public AudioClip? FallThud;
    public AudioSource? FallSource;

    /// <summary>Whether the view is falling or lying: from the death until the player lives again.</summary>
    public bool IsFallen => deathTime >= 0f;
    /// <summary>How far through the fall, 0 standing to 1 lying.</summary>
    public float FallProgress => deathTime < 0f ? 0f : MathUtil.Clamp01(deathTime / FallLength);
    /// <summary>The view's roll now, in degrees (positive: over to the right).</summary>
    public float FallenRoll => deathRoll;

    private float FallLength => GentleFall ? FallSeconds * 1.3f : FallSeconds;

    private void StartFall()
    {
        if (deathTime >= 0f) return;
        deathTime = 0f;
        landedAt = -1f;
        deathPitch = pitch;
        deathSide = SideAwayFromKiller();
    }

    private void EndFall()
    {
        deathTime = -1f;
        deathSink = deathRoll = deathTilt = 0f;
        deathShift = Vector3.Zero;
    }

    // The body falls away from the shot: to the left when it came from the right.
    private float SideAwayFromKiller()
    {
        var health = GetComponentInParent<Damage.DamageHandler>();
        if (health?.LastHit.Origin is not { } from) return 1f;
        var toShooter = from - PlayerTransform.Position;
        return Vector3.Dot(toShooter, PlayerTransform.Right) > 0f ? -1f : 1f;
    }

    private void AdvanceFall(float dt)
    {
        if (deathTime < 0f) return;
        deathTime += dt;
        float t = FallProgress;
        // A fall gathers speed until the head meets the ground, then settles with a small rebound.
        float drop = GentleFall ? t * t * (3f - 2f * t) : t * t;
        float settle = 0f;
        if (t >= 1f)
        {
            if (landedAt < 0f) Land();
            float since = deathTime - landedAt;
            if (!GentleFall && since < 0.25f) settle = 0.06f * MathF.Sin(MathF.PI * since / 0.25f);
        }
        float turn = t * t * (3f - 2f * t);
        deathShift = GentleFall ? Vector3.Zero : SidewaysRoom() * turn;
        deathSink = MathF.Max(0f, (StandingEye - RestingEye()) * drop - settle);
        deathRoll = GentleFall ? 0f : deathSide * FallRoll * turn;
        deathTilt = (LyingPitch - deathPitch) * turn;
    }

    private void Land()
    {
        landedAt = deathTime;
        if (FallSource != null && FallThud != null) FallSource.PlayOneShot(FallThud);
    }

    private float StandingEye => EyeHeight + bobOffset;

    // The head goes sideways as the body topples, no nearer a wall than the sweep's radius.
    private Vector3 SidewaysRoom()
    {
        var player = PlayerTransform;
        var way = player.Right * deathSide;
        var eye = player.TransformPoint(new Vector3(0f, StandingEye, 0f));
        float room = FallSideways;
        if (Runtime.Physics.SphereCast(eye, RestClearance, way, out var hit, FallSideways, GroundMask, QueryTriggers.Skip, PlayerRoot))
            room = MathF.Max(0f, hit.Distance - 0.02f);
        return new Vector3(deathSide * room, 0f, 0f);
    }

    // The eye's resting height above the player's feet: a sphere swept down from the standing eye
    // (shifted sideways) stops on whatever lies beneath it (a slope, a step, a crate), so the eye
    // never goes into the ground.
    private float RestingEye()
    {
        var player = PlayerTransform;
        var from = player.TransformPoint(new Vector3(deathShift.X, StandingEye, 0f));
        float reach = StandingEye + 2f;
        if (!Runtime.Physics.SphereCast(from, RestClearance, -Vector3.UnitY, out var hit, reach, GroundMask, QueryTriggers.Skip, PlayerRoot))
            return RestClearance;
        return MathF.Min(StandingEye, StandingEye - hit.Distance);
    }

    // The fallen view rests on the level, not on enemies' hit boxes or the held weapon.
    private static int GroundMask => ~((1 << HitLayers.Enemy) | (1 << ViewModelCamera.Layer));

    private SceneObject? PlayerRoot => Object.Parent;
}
