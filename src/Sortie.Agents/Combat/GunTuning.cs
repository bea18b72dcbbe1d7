namespace Sortie.Agents.Combat;

/// <summary>A gun's tuning as data. Spread is in degrees (the full cone), speeds in metres a second.</summary>
public sealed record GunTuning
{
    /// <summary>Shots a second within a burst.</summary>
    public float FireRate { get; init; } = 8f;
    public int BurstSize { get; init; } = 3;
    public float BurstPause { get; init; } = 1f;
    public int BulletsPerShot { get; init; } = 1;
    public float Damage { get; init; } = 4f;
    public float BulletSpeed { get; init; } = 90f;
    public float Range { get; init; } = 35f;
    public int MagazineSize { get; init; } = 30;
    public float ReloadTime { get; init; } = 2f;
    public float BaseSpread { get; init; } = 1f;
    public float SpreadPerMetre { get; init; } = 0.12f;
    public float SpreadPerSpeed { get; init; } = 1.5f;
    /// <summary>
    /// Metres: the least radius a shot scatters over at its target, however near. An angle alone
    /// shrinks to nothing up close, so every shot of a burst found a player a few metres away.
    /// </summary>
    public float MinScatter { get; init; }
    public float FlashTime { get; init; } = 0.05f;
    /// <summary>Every spread times this (a steadier or shakier hand).</summary>
    public float SpreadScale { get; init; } = 1f;
    /// <summary>The spread of the first shot of a fresh fight against a settled shot's; it eases to 1 over <see cref="SettleShots"/>.</summary>
    public float FirstShotSpread { get; init; } = 4f;
    public int SettleShots { get; init; } = 9;

    public static readonly GunTuning Default = new();
}
