namespace Sortie.Agents.Animation;

/// <summary>
/// Where a soldier's limbs are, as paths under the animator's object; a null path is a limb the
/// body does not have (the player's arms have no legs), and its curves are left out.
/// <see cref="HumanoidClips"/> writes local rotations, so every limb must rest with no rotation
/// of its own and pivot at its joint: legs and arms hang down (-Y) from hip and shoulder, the
/// torso and head stand up (+Y). Fall tips <see cref="Root"/> over at its pivot, so the root
/// should pivot at the feet; the animator owns its rotation while falling.
/// </summary>
public sealed record HumanoidRig
{
    public string? Root { get; init; } = "";
    public string? Hips { get; init; } = "Hips";
    public string? Torso { get; init; } = "Torso";
    public string? Head { get; init; } = "Head";
    public string? ArmL { get; init; } = "ArmL";
    public string? ArmR { get; init; } = "ArmR";
    public string? LegL { get; init; } = "LegL";
    public string? LegR { get; init; } = "LegR";

    /// <summary>A pair of arms alone, as a first-person view holds them.</summary>
    public static HumanoidRig ArmsOnly(string armL, string armR) => new()
    {
        Root = null, Hips = null, Torso = null, Head = null, LegL = null, LegR = null, ArmL = armL, ArmR = armR,
    };
}
