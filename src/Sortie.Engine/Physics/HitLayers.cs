namespace Sortie.Engine.Physics;

/// <summary>
/// The layer and tags that the first-person framework and the enemy-AI package must agree on
/// without seeing each other: agents put their hit boxes here, the player's aim and bullets look here.
/// </summary>
public static class HitLayers
{
    /// <summary>The layer of every enemy's hit boxes.</summary>
    public const int Enemy = 25;

    /// <summary>The tag of a hit box on an enemy's body or limbs.</summary>
    public const string BodyTag = "HitBox";

    /// <summary>The tag of a hit box on an enemy's head (a headshot).</summary>
    public const string HeadTag = "Head";
}
