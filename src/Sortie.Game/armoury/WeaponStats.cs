namespace Sortie.Game.Armoury;

/// <summary>
/// The six bars of a store page as fill fractions 0 to 1, in the order of the store's bars:
/// damage, accuracy, range, rate of fire, magazine size, handling.
/// </summary>
public readonly record struct WeaponStats(float Damage, float Accuracy, float Range, float RateOfFire, float MagazineSize, float Handling)
{
    public const int Count = 6;

    /// <summary>The fraction of bar 0 to 5.</summary>
    public float this[int bar] => bar switch
    {
        0 => Damage,
        1 => Accuracy,
        2 => Range,
        3 => RateOfFire,
        4 => MagazineSize,
        5 => Handling,
        _ => throw new ArgumentOutOfRangeException(nameof(bar), bar, "a store page has bars 0 to 5"),
    };
}
