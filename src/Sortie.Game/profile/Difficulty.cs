using Sortie.Engine.Settings;

namespace Sortie.Game.Profile;

/// <summary>
/// How hard the enemies are: each figure multiplies what the enemies have at Normal (1 for all).
/// <see cref="DamageTaken"/> scales the damage the player takes from enemies, <see cref="Reaction"/>
/// their reaction time, <see cref="Spread"/> the agents' bullet spread and <see cref="HitChance"/>
/// the guards' and bosses' chance to hit. Stored under "difficulty"; read when a mission is built.
/// </summary>
public sealed record Difficulty(int Level, float DamageTaken, float Reaction, float Spread, float HitChance)
{
    public const int EasyLevel = 0;
    public const int NormalLevel = 1;
    public const int HardLevel = 2;

    public static readonly Difficulty Easy = new(EasyLevel, DamageTaken: 0.6f, Reaction: 1.5f, Spread: 1.4f, HitChance: 0.7f);
    public static readonly Difficulty Normal = new(NormalLevel, 1f, 1f, 1f, 1f);
    public static readonly Difficulty Hard = new(HardLevel, DamageTaken: 1.6f, Reaction: 0.55f, Spread: 0.7f, HitChance: 1.3f);

    /// <summary>The figures of a stored level; anything but 0, 1 or 2 is Normal.</summary>
    public static Difficulty For(int level) => level switch
    {
        EasyLevel => Easy,
        HardLevel => Hard,
        _ => Normal,
    };

    /// <summary>The stored difficulty; Normal when none was chosen yet.</summary>
    public static Difficulty Stored() => For(SettingsStore.GetInt(ProfileKeys.Difficulty, NormalLevel));

    /// <summary>True once the player has chosen (the key holds 0, 1 or 2).</summary>
    public static bool IsChosen => SettingsStore.GetInt(ProfileKeys.Difficulty, -1) is >= EasyLevel and <= HardLevel;

    /// <summary>Stores a level; anything outside 0 to 2 is stored as Normal.</summary>
    public static void Store(int level) => GameSettings.Difficulty.Write(PlayerProfile.Current, For(level).Level);

    /// <summary>A hit chance scaled by <see cref="HitChance"/>, kept within 0 and 1.</summary>
    public float ScaleHitChance(float chance) => Math.Clamp(chance * HitChance, 0f, 1f);
}
