namespace Sortie.Agents.Animation;

/// <summary>Lengths in seconds and swings in degrees of the clips <see cref="HumanoidClips"/> makes.</summary>
public sealed record HumanoidTuning
{
    public static readonly HumanoidTuning Default = new();

    public float IdleLength { get; init; } = 2.4f;
    public float WalkLength { get; init; } = 0.8f;
    public float WalkSwing { get; init; } = 25f;
    public float RunLength { get; init; } = 0.5f;
    public float RunSwing { get; init; } = 45f;
    public float RunLean { get; init; } = 12f;

    /// <summary>How far the arms swing, as a share of the legs' swing.</summary>
    public float ArmSwingShare { get; init; } = 0.8f;

    public float StrafeLength { get; init; } = 0.7f;
    /// <summary>How far out the leading leg reaches in a side step.</summary>
    public float StrafeReach { get; init; } = 14f;

    public float AimLength { get; init; } = 1f;
    public float ShootLength { get; init; } = 0.2f;
    public float ShootKick { get; init; } = 18f;
    public float ThrowLength { get; init; } = 1f;

    /// <summary>Seconds into the throw at which "ThrowRelease" is sent.</summary>
    public float ThrowRelease { get; init; } = 0.55f;
    public float FallLength { get; init; } = 1.2f;
}
