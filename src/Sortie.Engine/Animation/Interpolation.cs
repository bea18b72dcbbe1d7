namespace Sortie.Engine.Animation;

/// <summary>How a curve moves from one key to the next.</summary>
public enum Interpolation
{
    /// <summary>Straight from this key's value to the next one's.</summary>
    Linear,

    /// <summary>Slow out of this key and slow into the next (smoothstep).</summary>
    Ease,

    /// <summary>Keeps this key's value until the next key's time, then jumps.</summary>
    Hold,
}
