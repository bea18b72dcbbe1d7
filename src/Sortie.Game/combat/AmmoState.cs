using Sortie.Fps.Weapons;

namespace Sortie.Game.Combat;

/// <summary>What the HUD asks the player to do about the wielded gun's ammunition.</summary>
public enum AmmoHint { None, Reload, Reloading, Empty }

/// <summary>
/// The wielded gun's ammunition as the HUD shows it: rounds in the magazine, spare rounds (or an
/// endless reserve) and the hint. A weapon without a magazine (knife, grenade) shows nothing.
/// </summary>
public readonly record struct AmmoState(bool UsesAmmo, int Clip, int ClipSize, int Reserve, bool Endless, AmmoHint Hint)
{
    /// <summary>A magazine at or below this share of its size is low, and the reload hint shows.</summary>
    public const float LowShare = 0.25f;

    public bool IsLow => UsesAmmo && IsLowClip(Clip, ClipSize);

    public static bool IsLowClip(int clip, int clipSize) => clip <= Math.Max(1, (int)(clipSize * LowShare));

    /// <summary>The state of the weapon the handler wields now.</summary>
    public static AmmoState Of(WeaponHandler? handler)
    {
        if (handler?.CurrentWeapon is not { HasInfo: true } w || !w.Info.UsesAmmo) return default;
        bool spare = w.HasSpareRounds(handler.Inventory);
        int reserve = handler.Inventory?.AmmoOf(w.WeaponName) ?? 0;
        var hint = handler.Hub.Reload.Active ? AmmoHint.Reloading
            : w.Clip == 0 && !spare ? AmmoHint.Empty
            : IsLowClip(w.Clip, w.Info.ClipSize) && spare ? AmmoHint.Reload
            : AmmoHint.None;
        return new AmmoState(true, w.Clip, w.Info.ClipSize, reserve, w.Info.EndlessReserve, hint);
    }
}
