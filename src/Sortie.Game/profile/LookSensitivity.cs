namespace Sortie.Game.Profile;

/// <summary>The touch-look rotation sensitivity for a stored "sensivity" level.</summary>
public static class LookSensitivity
{
    /// <summary>(horizontal, vertical) for levels 0, 1 and 2; null leaves the look control's own setting.</summary>
    public static (float Horizontal, float Vertical)? ForLevel(int level) => level switch
    {
        0 => (0.15f, 0.10f),
        1 => (0.30f, 0.20f),
        2 => (0.40f, 0.30f),
        _ => null,
    };
}
