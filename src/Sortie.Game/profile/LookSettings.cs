using Sortie.Engine.Settings;

namespace Sortie.Game.Profile;

/// <summary>
/// The look speed as a continuous value: percent of MEDIUM, stored under "lookSpeed". The three
/// stored "sensivity" levels are three of its values (LOW 50, MEDIUM 100, HIGH 133); choosing a level
/// stores both keys. Also the scope factor and the inverted look.
/// </summary>
public static class LookSettings
{
    public const int MinPercent = 25, MaxPercent = 300, DefaultScopePercent = 50;

    /// <summary>Degrees per pixel of a captured mouse at 100 %.</summary>
    public const float MouseDegreesPerPixel = 0.1f;

    private static readonly int[] LevelPercents = { 50, 100, 133 };

    /// <summary>The percent of level 0, 1 or 2; null for any other level.</summary>
    public static int? PercentForLevel(int level) => level is >= 0 and <= 2 ? LevelPercents[level] : null;

    /// <summary>Stores a chosen level ("sensivity") and, for 0 to 2, its look speed.</summary>
    public static void StoreLevel(ISettingsStore store, int level)
    {
        store.SetInt(ProfileKeys.Sensivity, level);
        if (PercentForLevel(level) is { } percent) store.SetInt(ProfileKeys.LookSpeed, percent);
    }

    /// <summary>Stores a look speed from a slider, and the nearest level as "sensivity".</summary>
    public static void StoreSpeed(ISettingsStore store, int percent)
    {
        percent = Math.Clamp(percent, MinPercent, MaxPercent);
        store.SetInt(ProfileKeys.LookSpeed, percent);
        int nearest = 0;
        for (int i = 1; i < LevelPercents.Length; i++)
            if (Math.Abs(LevelPercents[i] - percent) < Math.Abs(LevelPercents[nearest] - percent)) nearest = i;
        store.SetInt(ProfileKeys.Sensivity, nearest);
    }

    /// <summary>The stored look speed: "lookSpeed", else the level's, else MEDIUM.</summary>
    public static int SpeedPercent(ISettingsStore store)
    {
        int stored = store.GetInt(ProfileKeys.LookSpeed);
        if (stored > 0) return Math.Clamp(stored, MinPercent, MaxPercent);
        return PercentForLevel(store.GetInt(ProfileKeys.Sensivity, 1)) ?? 100;
    }

    public static int ScopePercent(ISettingsStore store) => Math.Clamp(store.GetInt(ProfileKeys.ScopeLookSpeed, DefaultScopePercent), 5, 200);

    public static bool InvertY(ISettingsStore store) => store.GetInt(ProfileKeys.InvertLook) == 1;

    /// <summary>The drag look's (horizontal, vertical): a level's own pair when the speed is that level's, else MEDIUM's scaled.</summary>
    public static (float Horizontal, float Vertical) DragSensitivity(ISettingsStore store)
    {
        int percent = SpeedPercent(store);
        int level = store.GetInt(ProfileKeys.Sensivity, 1);
        if (PercentForLevel(level) == percent && LookSensitivity.ForLevel(level) is { } exact) return exact;
        var medium = LookSensitivity.ForLevel(1)!.Value;
        return (medium.Horizontal * percent / 100f, medium.Vertical * percent / 100f);
    }
}
