using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Physics;

namespace Sortie.Fps.Movement;

public partial class FirstPersonController
{
    private CapsuleCollider? capsule;
    private float height;

    public float StandHeight = 1.8f;
    public float CrouchHeight = 1.1f;
    public float StandEyeHeight = 1.6f;
    public float CrouchEyeHeight = 0.95f;
    /// <summary>How fast the capsule and the eye go down and up (share per second).</summary>
    public float CrouchSpeed = 12f;

    /// <summary>The capsule's height now, between the crouching and the standing one.</summary>
    public float Height => height;

    private void SetUpCrouch()
    {
        capsule = GetComponent<CapsuleCollider>();
        height = StandHeight;
        ApplyHeight(StandHeight);
    }

    private void AdvanceCrouch(float dt)
    {
        float target = hub?.Crouch.Active == true ? CrouchHeight : StandHeight;
        if (MathF.Abs(height - target) < 0.001f) height = target;
        else height += (target - height) * (1f - MathF.Exp(-CrouchSpeed * dt));
        ApplyHeight(height);
    }

    private void ApplyHeight(float h)
    {
        if (mover != null) mover.Height = h;
        if (capsule != null)
        {
            capsule.Height = h;
            capsule.Center = new Vector3(0f, h / 2f, 0f);
        }
        float share = StandHeight > CrouchHeight ? (h - CrouchHeight) / (StandHeight - CrouchHeight) : 1f;
        if (view != null) view.EyeHeight = CrouchEyeHeight + (StandEyeHeight - CrouchEyeHeight) * MathUtil.Clamp01(share);
    }

    // Standing up needs room for the whole standing capsule above the feet.
    private bool HasHeadRoom()
    {
        if (mover == null) return true;
        float r = mover.Radius * 0.95f;
        var from = Transform.Position + new Vector3(0f, mover.Radius, 0f);
        float up = StandHeight - 2f * mover.Radius;
        return up <= 0f || !Runtime.Physics.SphereCast(from, r, Vector3.UnitY, out _, up, mover.CollisionMask, QueryTriggers.Skip, Object);
    }
}
